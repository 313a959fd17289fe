/*
 * Checks how missions count progress and what of it survives a restart. Tests call Progress on a
 * running app and read the mission list; the restart test saves the list first, then compares both
 * the reloaded missions and the raw stored text.
 */
using Solitaire.Harness;
using Solitaire.Launch.Infrastructure;
using Solitaire.Mission.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Mission;

public sealed class MissionProgressTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, true)]
    public async Task A_mission_counts_one_step_at_a_time_up_to_what_it_needs(int steps, int counted, bool isFulfilled)
    {
        // WinTwice is normally a successor. As the sole row it has to be a first step to be listed
        // from the start.
        await using var app = await StartWith(WinTwice with { IsFirstStep = true });

        for (var step = 0; step < steps; step++)
        {
            app.Progress(WinTwice.MissionId);
        }

        var mission = Assert.Single(app.Missions());
        Assert.Equal((counted, isFulfilled), (mission.CurrentValue, mission.IsFulfilled));
        // The list of fulfilled missions has to agree with the flag: a count of 1 of 2 leaves it
        // empty, and a third step neither raises the count above 2 nor adds a second entry.
        Assert.Equal(isFulfilled ? [mission] : [], app.Get<UserMissionList>().GetFulfiledMissions());
    }

    [Fact]
    public async Task A_restart_keeps_each_missions_progress_and_flags_in_their_stored_form()
    {
        await using var first = await StartWith(Win with { IsAutoCorrect = true }, Video);
        first.Progress(Win.MissionId);
        first.Progress(Video.MissionId);
        first.Do(() =>
        {
            // The flag has to be set before the save, or the stored list would lack it.
            first.Get<UserMissionList>().ReceiveReward(Video.MissionId);
            first.Get<ISaveMissionList>().Drive(CancellationToken.None);
        });

        var app = await first.Restart();

        Assert.Equal(
            [("Win", 1, true, false), ("Watch", 1, false, true)],
            app.Missions().Select(m => (m.Description, m.CurrentValue, m.IsAutoCorrect, m.IsReceivedReward)));
        var stored = app.Preferences.GetString(PrefsKeys.MissionList);
        // Flags are stored as the number 1, not as true, so a change of the serializer that still
        // reads back its own output would fail here.
        Assert.Contains("\"IsAutoCorrect\":1,", stored);
        Assert.Contains("\"IsReceivedReward\":1}", stored);
    }
}
