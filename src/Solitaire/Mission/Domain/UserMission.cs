using Solitaire.Common;

namespace Solitaire.Mission.Domain;

/// <summary>One of the player's current missions: a copy of its catalogue row, with progress.</summary>
public sealed class UserMission
{
    public int MasterId { get; set; }

    public int MissionId { get; set; }

    public string Description { get; set; } = "";

    public string Tag { get; set; } = "";

    public int RequiredValue { get; set; }

    public int DaysSinceFirstPlay { get; set; }

    public bool IsAutoCorrect { get; set; }

    public int NextId { get; set; }

    public int CurrentValue { get; set; }

    public bool IsReceivedReward { get; set; }

    /// <summary>The Japan day on which the mission was last reloaded.</summary>
    public DateTime AnchorDate { get; set; }

    public bool IsFulfilled => CurrentValue >= RequiredValue;

    public bool ShouldReload => DateTimeUtility.HasDayPassed(AnchorDate);

    public void Progress(int value) => CurrentValue = Math.Min(CurrentValue + value, RequiredValue);

    public void Reload() => (CurrentValue, IsReceivedReward, AnchorDate) = (0, false, DateTimeUtility.JstNow.Date);

    public void ReceiveReward() => IsReceivedReward = true;
}

/// <summary>The player's current missions. A mission id stands for the first mission that has it.</summary>
public sealed class UserMissionList
{
    private readonly List<UserMission> _missions = [];

    public IReadOnlyList<UserMission> Missions => _missions;

    /// <summary>The Japan day on which the list was last rebuilt.</summary>
    public DateTime AnchorDate { get; set; }

    public bool IsAlreadyTutorial { get; set; }

    /// <summary>Whether an automatic payout has happened since the last game was created.</summary>
    public bool ShouldShowMissionComplete { get; set; }

    public bool ShouldReload => DateTimeUtility.HasDayPassed(AnchorDate);

    public void Add(UserMission mission) => _missions.Add(mission);

    public void Clear() => _missions.Clear();

    public void RemoveMission(UserMission mission) => _missions.Remove(mission);

    public UserMission? GetMission(int missionId) => _missions.Find(mission => mission.MissionId == missionId);

    public bool IsExistMission(int missionId) => GetMission(missionId) is not null;

    public void Progress(int missionId) => GetMission(missionId)?.Progress(1);

    public void ReceiveReward(int missionId) => GetMission(missionId)?.ReceiveReward();

    public UserMission[] GetFulfiledMissions() => [.. _missions.Where(mission => mission.IsFulfilled)];
}
