using Engine.Tasks;
using OV.PointSystem;
using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

/// <summary>Game creation that opens a mission on the points server for each deal. No scope registers it.</summary>
public sealed class CreateGame(IOVPointSystemRequest request, CreateGameForLocal local) : ICreateGameInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        await local.Load(cancelToken);
        var openGames = await request.GetOpenGames(cancelToken);
        if (openGames.Length > 0 && await local.TryContinue(cancelToken))
        {
            return;
        }

        foreach (var optionData in openGames)
        {
            await request.FailGame(optionData, cancelToken);
        }

        await Reply.To<MissionActionResult>(done => request.SendMissionAction(MissionIds.Solitaire, done), cancelToken);
        await local.Deal(cancelToken);
    }
}

/// <summary>A win that first completes the game's mission on the points server. No scope registers it.</summary>
public sealed class ClearGame(IOVPointSystemRequest request, UserEntity user, ClearGameForLocal local)
    : IClearGameInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        var optionData = (await request.GetOpenGames(cancelToken)).FirstOrDefault("");
        var reply = await Reply.To<MissionCompleteResult>(
            done => request.SendMissionComplete(MissionIds.Solitaire, optionData, done), cancelToken);
        user.SetPoint(reply.Point);
        await local.Drive(cancelToken);
    }
}

/// <summary>A give-up that first fails the game's mission on the points server. No scope registers it.</summary>
public sealed class GiveUpGame(IOVPointSystemRequest request, GiveUpGameForLocal local) : IGiveUpInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        await request.FailGame((await request.GetOpenGames(cancelToken)).FirstOrDefault(""), cancelToken);
        await local.Drive(cancelToken);
    }
}

file static class GameMission
{
    /// <summary>The option data of each game that the server has seen begin and not end.</summary>
    public static async Task<string[]> GetOpenGames(this IOVPointSystemRequest request, CancellationToken cancelToken)
    {
        var records = await Reply.To<PointHistoryResult[]>(
            done => request.SendPointHistory(MissionIds.Solitaire, "", MissionStatusString.Occurrence, done),
            cancelToken);
        return [.. records.Select(record => record.OptionData)];
    }

    public static Task FailGame(this IOVPointSystemRequest request, string optionData, CancellationToken cancelToken) =>
        Reply.To<MissionFailedResult>(
            done => request.SendMissionFailed(MissionIds.Solitaire, optionData, done), cancelToken);
}
