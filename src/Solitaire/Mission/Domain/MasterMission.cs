using Solitaire.Common;

namespace Solitaire.Mission.Domain;

/// <summary>The kinds of progress that a mission counts.</summary>
public static class MissionTags
{
    public const string Clear = "clear";
    public const string Restart = "restart";
    public const string Reward = "reward";
    public const string UseAuto = "use_auto";
    public const string UseShuffle = "use_shuffle";
    public const string UseTrick = "use_trick";
}

/// <summary>One row of the mission sheet.</summary>
/// <param name="Id">The row's own id, which successors point to.</param>
/// <param name="MissionId">The points server's id of the mission.</param>
/// <param name="IsAutoCorrect">Whether the reward is paid without a tap.</param>
/// <param name="NextId">The successor's row: 0 for none, negative for this row again.</param>
public sealed record MasterMission(
    int Id,
    int MissionId,
    string Description,
    string Tag,
    int RequiredValue,
    int DaysSinceFirstPlay,
    bool IsAutoCorrect,
    int NextId,
    bool IsFirstStep);

/// <summary>The mission catalogue, filled once by the start-up.</summary>
public sealed class MasterMissionList
{
    public IReadOnlyList<MasterMission> Missions { get; private set; } = [];

    public void Initialize(IReadOnlyList<MasterMission> missions) => Missions = missions;

    public MasterMission? GetMission(int missionId) =>
        Missions.FirstOrDefault(mission => mission.MissionId == missionId);

    public MasterMission? GetMissionAtMasterId(int masterId) =>
        Missions.FirstOrDefault(mission => mission.Id == masterId);

    /// <summary>Today's first missions: a newcomer's while there are any, else the regular ones.</summary>
    public List<MasterMission> GetFirstMissions(DateTime userCreatedAt)
    {
        var days = (DateTimeUtility.JstNow.Date - userCreatedAt.Date).TotalDays;
        var firstSteps = Missions.Where(mission => mission.IsFirstStep).ToList();
        var forNewcomers = firstSteps.FindAll(
            mission => mission.DaysSinceFirstPlay != 0 && days < mission.DaysSinceFirstPlay);
        return forNewcomers.Count > 0 ? forNewcomers : firstSteps.FindAll(mission => mission.DaysSinceFirstPlay <= 0);
    }
}
