using Solitaire.Harness;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;

namespace Solitaire.Tests.Mission;

/// <summary>Rows for small mission sheets. The local server pays 10 points for each.</summary>
internal static class SampleMissions
{
    public const int WelcomePoints = 300;
    public const int Reward = 10;

    /// <summary>A first mission that one won game fulfils.</summary>
    public static MasterMission Win { get; } = new(
        1, MissionIds.MissionClear, "Win", MissionTags.Clear, 1, 0, IsAutoCorrect: false, NextId: 0, IsFirstStep: true);

    /// <summary>A successor for <see cref="Win"/>.</summary>
    public static MasterMission WinTwice { get; } =
        Win with { Id = 2, Description = "Win twice", RequiredValue = 2, IsFirstStep = false };

    public static MasterMission Video { get; } =
        Win with { Id = 3, MissionId = MissionIds.DailyRv, Description = "Watch", Tag = MissionTags.Reward };

    public static Task<TestApp> StartWith(params MasterMission[] sheet) =>
        TestApp.Start(machine => machine.SetMissions(sheet));
}
