namespace Solitaire.Advertisement.Presentation;

/// <summary>The app's mediation units. An empty banner, rectangle or app-open id turns that format off.</summary>
public sealed record MaxAdViewSettings
{
    public string BannerAdUnitId { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";

    public string RewardAdUnitId { get; init; } = "";

    public string RectangleAdUnitId { get; init; } = "";

    public string AppOpenAdUnitId { get; init; } = "";
}

/// <summary>The app's key and slots with the header-bidding service. An empty key turns header bidding off.</summary>
public sealed record ApsAdUnit
{
    public string AppId { get; init; } = "";

    public string BannerAdUnitId { get; init; } = "";

    public string RectangleAdUnitId { get; init; } = "";
}

public sealed record AdmobSettings
{
    public string UnitId { get; init; } = "";

    /// <summary>The unit that the network publishes for test ads.</summary>
    public string TestUnitId { get; init; } = "";
}

public sealed record AdgenSettings
{
    public string LocationId { get; init; } = "";
}

public sealed record InHouseAdSettings
{
    public string BaseUrl { get; init; } = "";

    public string RegistrationId { get; init; } = "";
}
