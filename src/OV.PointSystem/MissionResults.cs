namespace OV.PointSystem;

public sealed record MissionGetResult : PSResult
{
    public int MissionId { get; init; }

    public string MissionName { get; init; } = "";

    public int Point { get; init; }

    public string CycleType { get; init; } = "";

    public int CycleMaxCompletes { get; init; }

    public string ImagePath { get; init; } = "";

    public string Remarks { get; init; } = "";

    public string ApprovalPeriod { get; init; } = "";

    public string ApprovalMethod { get; init; } = "";

    public string FromDate { get; init; } = "";

    public string ToDate { get; init; } = "";
}

/// <summary>One occurrence of a mission, named by its mission id and its option data.</summary>
public abstract record MissionRecordResult : PSResult
{
    public int UserId { get; init; }

    public int MissionId { get; init; }

    public string MissionName { get; init; } = "";

    public int Point { get; init; }
}

public sealed record MissionActionResult : MissionRecordResult
{
    public string OptionData { get; init; } = "";

    public string Status { get; init; } = "";

    public string Comment { get; init; } = "";

    public string ActionTime { get; init; } = "";

    public string CompleteTime { get; init; } = "";
}

public abstract record MissionEndResult : MissionRecordResult
{
    public string Code { get; init; } = "";

    public string OptionData { get; init; } = "";

    public string Status { get; init; } = "";

    public string Comment { get; init; } = "";

    public string ActionTime { get; init; } = "";

    public string CompleteTime { get; init; } = "";
}

public sealed record MissionCompleteResult : MissionEndResult;

public sealed record MissionFailedResult : MissionEndResult;

public sealed record PointHistoryResult : MissionRecordResult
{
    public string OptionData { get; init; } = "";

    public string Status { get; init; } = "";

    public string Comment { get; init; } = "";

    public string ActionDate { get; init; } = "";

    public string UpdatedDate { get; init; } = "";
}

public sealed record ExpiredDueDateResult : PSResult
{
    public int UserId { get; init; }

    public int Point { get; init; }

    public string ExpireDueDate { get; init; } = "";
}
