/*
 * Runs the server variants of creating, clearing and giving up a game, which take the local
 * variants as their inner step, and checks that the player's counts and the server's mission
 * records stay in step. The commands are driven directly and in order, because each depends on the
 * state the one before it has left.
 */
using Engine.Tasks;
using OV.PointSystem;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.Launch.Domain;

namespace Solitaire.Tests.InGameKlondike.Screen;

public sealed class ServerGameTests
{
    [Fact]
    public async Task The_server_variants_keep_one_mission_record_for_each_game()
    {
        await using var app = await GameApp.Start();
        var request = app.Get<IOVPointSystemRequest>();
        var create = new CreateGame(request, app.Get<CreateGameForLocal>());

        // The game on the board is unknown to the server, so a new one is dealt, and that one is resumed.
        await app.Run(create.Drive);
        await app.Run(create.Drive);
        // The start dealt the first game and the first call a second one; the second call resumed
        // that, so there are two plays but one open record.
        Assert.Equal((2, 1), (app.Profile.PlayCount, await Count(MissionStatusString.Occurrence)));

        await app.Run(new ClearGame(request, app.Get<UserEntity>(), app.Get<ClearGameForLocal>()).Drive);
        // Saved before the next creation, so that the cleared game is not resumed and a third is
        // dealt, which is then given up.
        await app.Run(app.Get<SaveGame>().Drive);
        await app.Run(create.Drive);
        await app.Run(new GiveUpGame(request, app.Get<GiveUpGameForLocal>()).Drive);

        Assert.Equal((1, 1), (app.Profile.WinCount, await Count(MissionStatusString.Approval)));
        Assert.Equal((3, 1), (app.Profile.PlayCount, await Count(MissionStatusString.Rejection)));

        // The request answers through a callback, which Reply.To turns into a result that can be
        // awaited.
        async Task<int> Count(string status) => (await app.Run(cancelToken => Reply.To<PointHistoryResult[]>(
            done => request.SendPointHistory(MissionIds.Solitaire, status, done), cancelToken))).Length;
    }
}
