namespace Solitaire.Advertisement.Presentation;

/// <summary>The app's mediation units. An empty banner, rectangle or app-open id turns that format off.</summary>
public sealed record MaxAdViewSettings
{
    public string BannerAdUnitId { get; set; } = "";

    public string InterstitialAdUnitId { get; set; } = "";

    public string RewardAdUnitId { get; set; } = "";

    public string RectangleAdUnitId { get; set; } = "";

    public string AppOpenAdUnitId { get; set; } = "";
}

/// <summary>The app's key and slots with the header-bidding service. An empty key turns header bidding off.</summary>
public sealed record ApsAdUnit
{
    public string AppId { get; set; } = "";

    public string BannerAdUnitId { get; set; } = "";

    public string RectangleAdUnitId { get; set; } = "";
}

public sealed record AdmobSettings
{
    public string UnitId { get; set; } = "";

    /// <summary>The unit that the network publishes for test ads.</summary>
    public string TestUnitId { get; set; } = "";
}

public sealed record AdgenSettings
{
    public string LocationId { get; set; } = "";
}

public sealed record InHouseAdSettings
{
    public string BaseUrl { get; set; } = "";

    public string RegistrationId { get; set; } = "";
}
