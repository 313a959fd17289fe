using SkiaSharp;

namespace Sdks.Ads;

public enum AdPosition
{
    BottomCenter,
    Centered,
}

/// <summary>The service that fills each of the app's ad units from whichever network bids best.</summary>
public interface IMediationSdk
{
    event Action? Initialized;

    bool IsInitialized { get; }

    /// <summary>Pixels in one density-independent pixel.</summary>
    float ScreenDensity { get; }

    void SetSdkKey(string key);

    /// <summary>Starts the SDK, with its consent flow if one applies, and raises <see cref="Initialized"/>.</summary>
    void Initialize();

    void SetDoNotSell(bool doNotSell);

    void SetHasUserConsent(bool hasUserConsent);

    void ShowCmpForExistingUser(Action onCompleted);

    void SetMuted(bool muted);

    void SetUserId(string userId);

    void ShowDebugger();

    /// <summary>In density-independent pixels; a width of -1 is the SDK's default.</summary>
    float GetAdaptiveBannerHeight(float width);

    IInlineAd Banner(string unitId);

    IInlineAd Rectangle(string unitId);

    IFullScreenAd Interstitial(string unitId);

    IFullScreenAd Rewarded(string unitId);

    IFullScreenAd AppOpen(string unitId);
}

/// <summary>An ad unit that lies over a part of the screen and refreshes itself.</summary>
public interface IInlineAd
{
    /// <summary>In density-independent pixels.</summary>
    SKRect Layout { get; }

    void SetLocalExtraParameter(string key, object value);

    void Create(AdPosition position);

    void SetBackgroundColor(SKColor color);

    void UpdatePosition(AdPosition position);

    void Show();

    void Hide();
}

/// <summary>An ad unit that covers the screen. Each load is good for one show.</summary>
public interface IFullScreenAd
{
    event Action? Loaded;

    event Action? LoadFailed;

    event Action? DisplayFailed;

    /// <summary>A rewarded video has been watched to its end; <see cref="Hidden"/> follows.</summary>
    event Action? RewardReceived;

    event Action? Hidden;

    bool IsReady { get; }

    void Load();

    void Show(string? placement = null);
}
