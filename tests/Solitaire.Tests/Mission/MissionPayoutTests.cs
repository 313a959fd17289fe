/*
 * Checks that a fulfilled mission is paid once per fulfilment, whether it is paid automatically
 * after a game or by a tap. Tests fulfil a mission with Progress, trigger the payout, and compare
 * the balance on the server with the welcome points plus 10 per payment. The harness refuses or
 * hangs single requests to stop a payout halfway, and a retry or a restart has to finish it.
 */
using Engine.Tasks;
using Solitaire.Harness;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Mission;

public sealed class MissionPayoutTests
{
    [Fact]
    public async Task After_a_game_only_the_automatic_missions_are_paid_and_a_repeating_one_can_be_paid_again()
    {
        // Only Win is automatic. Its NextId of -1 makes it repeat: each payout puts its count back
        // to 0, so two games bring 300 + 2 * 10 = 320. Video stays fulfilled at 1 and unpaid.
        await using var app = await StartWith(Win with { IsAutoCorrect = true, NextId = -1 }, Video);
        app.Progress(Video.MissionId);

        for (var game = 0; game < 2; game++)
        {
            app.Progress(Win.MissionId);
            await app.Run(app.Get<ICorrectMissionRewardsInput>().Drive);
        }

        Assert.Equal(WelcomePoints + (2 * Reward), app.Get<UserEntity>().Point);
        Assert.Equal(WelcomePoints + (2 * Reward), await app.BalanceOnServer());
        Assert.Equal([("Watch", 1), ("Win", 0)], app.Missions().Select(m => (m.Description, m.CurrentValue)));
        Assert.True(app.Get<UserMissionList>().ShouldShowMissionComplete);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Quitting_while_the_successor_is_opened_pays_each_of_the_two_missions_once(bool isAutomatic)
    {
        await using var first = await StartWith(
            Win with { IsAutoCorrect = isAutomatic, NextId = WinTwice.Id }, WinTwice);
        first.Progress(Win.MissionId);
        first.Http.Requests.Clear();
        // The payout gets stuck at the request that opens the successor, and the restart comes
        // while it is still waiting.
        first.Http.Hang("mission/action");
        if (isAutomatic)
        {
            // Awaiting this call would block the test, because the hanging request keeps it from
            // ending.
            first.Do(() => first.Get<ICorrectMissionRewardsInput>().Drive(CancellationToken.None).Forget());
        }
        else
        {
            await first.OpenMissions();
            await first.Tap("get");
        }

        await first.Until(() => first.Http.RequestsTo("mission/action").Count > 0);
        var app = await first.Restart();

        Assert.Equal([("Win twice", 0)], app.Missions().Select(m => (m.Description, m.CurrentValue)));
        Assert.Equal(WelcomePoints + Reward, await app.BalanceOnServer());
        // Drives the payout directly, without progress on the successor. The step from 310 to 320
        // shows that the server holds a record for it that can still be paid.
        await app.Run(cancelToken => app.Get<IGetMissionRewardInput>().Drive(WinTwice.MissionId, cancelToken));
        Assert.Equal(WelcomePoints + (2 * Reward), await app.BalanceOnServer());
    }

    [Fact]
    public async Task A_payout_takes_no_second_tap_and_goes_on_after_a_retry()
    {
        await using var app = await StartWith(Win with { NextId = WinTwice.Id }, WinTwice);
        app.Progress(Win.MissionId);
        await app.OpenMissions();
        app.Http.Refuse("mission/complete");

        var get = await app.Reach("get");
        await app.TapAt(get);
        await app.TapAt(get);
        await app.Tap("retry");
        await app.Until(SceneNames.MissionList);

        Assert.True(app.Sees("0/2"));
        // One refused request and one from the retry. A third would mean that the second tap had
        // started another payout.
        Assert.Equal(2, app.Http.RequestsTo("mission/complete").Count);
        Assert.Equal(WelcomePoints + Reward, await app.BalanceOnServer());
    }
}
