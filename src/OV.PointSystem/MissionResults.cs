/*
 * Holds the replies about missions and points as flat records, filled from JSON and passed to the
 * callbacks of the mission and history requests. MissionRecordResult gathers what the action, end
 * and history replies share, and MissionEndResult what complete and failed share. A key missing
 * from a reply leaves the default, 0 or an empty text. The place of a property matters, since
 * PSResult.ToString lists a base record's properties first and then a record's own as written.
 */
namespace OV.PointSystem;

public sealed record MissionGetResult : PSResult
{
    public int MissionId { get; set; }

    public string MissionName { get; set; } = "";

    public int Point { get; set; }

    public string CycleType { get; set; } = "";

    public int CycleMaxCompletes { get; set; }

    public string ImagePath { get; set; } = "";

    public string Remarks { get; set; } = "";

    public string ApprovalPeriod { get; set; } = "";

    public string ApprovalMethod { get; set; } = "";

    public string FromDate { get; set; } = "";

    public string ToDate { get; set; } = "";
}

/// <summary>One occurrence of a mission, named by its mission id and its option data.</summary>
public abstract record MissionRecordResult : PSResult
{
    public int UserId { get; set; }

    public int MissionId { get; set; }

    public string MissionName { get; set; } = "";

    public int Point { get; set; }
}

/// <summary>
/// Its text form starts with UserId, MissionId, MissionName and Point, as their record is one level
/// nearer to object, and goes on with OptionData.
/// </summary>
public sealed record MissionActionResult : MissionRecordResult
{
    public string OptionData { get; set; } = "";

    public string Status { get; set; } = "";

    public string Comment { get; set; } = "";

    public string ActionTime { get; set; } = "";

    public string CompleteTime { get; set; } = "";
}

public abstract record MissionEndResult : MissionRecordResult
{
    /// <summary>
    /// Declared first so that the text form has it straight after the inherited Point.
    /// </summary>
    public string Code { get; set; } = "";

    public string OptionData { get; set; } = "";

    public string Status { get; set; } = "";

    public string Comment { get; set; } = "";

    public string ActionTime { get; set; } = "";

    public string CompleteTime { get; set; } = "";
}

public sealed record MissionCompleteResult : MissionEndResult;

public sealed record MissionFailedResult : MissionEndResult;

public sealed record PointHistoryResult : MissionRecordResult
{
    public string OptionData { get; set; } = "";

    public string Status { get; set; } = "";

    public string Comment { get; set; } = "";

    public string ActionDate { get; set; } = "";

    public string UpdatedDate { get; set; } = "";
}

public sealed record ExpiredDueDateResult : PSResult
{
    public int UserId { get; set; }

    public int Point { get; set; }

    public string ExpireDueDate { get; set; } = "";
}
