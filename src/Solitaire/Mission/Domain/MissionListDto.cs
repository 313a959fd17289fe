/*
 * Holds the mission list as plain values for the repository, with UserMissionService converting in
 * both directions. Dates are text in StoredDate's format.
 */
using System.Text.Json.Serialization;
using Solitaire.Common;

namespace Solitaire.Mission.Domain;

/// <summary>The stored form of <see cref="UserMissionList"/>, written whole as JSON.</summary>
public sealed record MissionListDto
{
    /// <summary>
    /// The attribute fixes the JSON key; a value stored under another key is ignored and leaves the
    /// default.
    /// </summary>
    [JsonPropertyName("_isAlreadyTutorial")]
    public bool IsAlreadyTutorial { get; set; }

    [JsonPropertyName("_isShouldShowMissionComplete")]
    public bool ShouldShowMissionComplete { get; set; }

    /// <summary>
    /// Without a stored date this is the earliest date, which makes the list due for a rebuild.
    /// </summary>
    [JsonPropertyName("_anchorDate")]
    public string AnchorDate { get; set; } = StoredDate.Format(DateTime.MinValue);

    [JsonPropertyName("missions")]
    public MissionDto[] Missions { get; set; } = [];
}

/// <summary>The stored form of <see cref="UserMission"/>; its two flags are 0 or 1.</summary>
public sealed record MissionDto
{
    public int MasterId { get; set; }

    public int MissionId { get; set; }

    public string Description { get; set; } = "";

    public string Tag { get; set; } = "";

    public int RequiredValue { get; set; }

    public int DaysSinceFirstPlay { get; set; }

    public int IsAutoCorrect { get; set; }

    public int NextId { get; set; }

    public int CurrentValue { get; set; }

    /// <summary>
    /// Carries UserMission.AnchorDate, mapped by name in UserMissionService.
    /// </summary>
    public string ResetAt { get; set; } = StoredDate.Format(DateTime.MinValue);

    public int IsReceivedReward { get; set; }
}
