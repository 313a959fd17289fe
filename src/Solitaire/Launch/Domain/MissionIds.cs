namespace Solitaire.Launch.Domain;

/// <summary>The points server's fixed mission ids.</summary>
public static class MissionIds
{
    public const int Solitaire = 41;
    public const int DailyRv = 42;
    public const int SuccessRv = 43;
    public const int MissionClear = 208;
    public const int MissionRestart = 209;
    public const int MissionUseShuffle = 467;
    public const int MissionUseTrick = 468;
    public const int MissionUseAuto = 469;
}

/// <summary>The points server's words for the state of a mission record.</summary>
public static class MissionStatusString
{
    /// <summary>Started and not yet ended.</summary>
    public const string Occurrence = "occurrence";
    public const string Approval = "approval";
    public const string Rejection = "rejection";
    public const string Expired = "expired";
}
