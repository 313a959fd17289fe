namespace OV.OfferWallView.View.History;

/// <summary>The points server's words for the state of a campaign record.</summary>
public static class HistoryStatus
{
    public const string Occurrence = "occurrence";
    public const string Approval = "approval";
    public const string Rejection = "rejection";
}
