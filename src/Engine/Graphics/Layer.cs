namespace Engine.Graphics;

/// <summary>Back to front. Within a layer a lower z is in front, and at equal z a later node.</summary>
public enum Layer
{
    Background,
    World,
    Widgets,
    Popups,
    Banners,
    HouseAd,
    Loading,
    RootPopups,
    Consent,
    FullScreenAds,
    Alert,
}
