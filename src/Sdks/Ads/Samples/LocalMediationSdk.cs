/*
 * Offers one fixed ad unit per format and hands it out for any unit id. The script governs the
 * start and the full-screen units, while the banner and the rectangle do without it. Consent
 * switches and the user id are only stored for reading back.
 */
using Engine.Graphics;
using Engine.Hosting;

namespace Sdks.Ads.Samples;

/// <summary>Serves one sample unit of each format, whatever the unit id, and reports to nobody.</summary>
public sealed class LocalMediationSdk(Host host, AdScript script) : IMediationSdk
{
    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public float ScreenDensity => host.Screen.Density;

    public bool DoNotSell { get; private set; }

    public bool HasUserConsent { get; private set; }

    public string? UserId { get; private set; }

    /// <summary>
    /// The inline units get no script, so NoFill has no effect on them.
    /// </summary>
    public LocalInlineAd BannerUnit { get; } = new(host, SampleAdNames.Banner, SampleAdViews.Banner);

    public LocalInlineAd RectangleUnit { get; } = new(
        host, SampleAdNames.Rectangle, position => SampleAdViews.Rectangle(Creative.Coffee, position));

    public LocalFullScreenAd InterstitialUnit { get; } = new(host, script, SampleAdNames.Interstitial);

    /// <summary>
    /// IsRewarded makes this unit play as a video with a countdown and lets it raise
    /// RewardReceived.
    /// </summary>
    public LocalFullScreenAd RewardedUnit { get; } = new(host, script, SampleAdNames.Video) { IsRewarded = true };

    public LocalFullScreenAd AppOpenUnit { get; } = new(host, script, SampleAdNames.AppOpen);

    public void SetSdkKey(string key)
    {
        // Sample ads need no account.
    }

    /// <summary>
    /// Without a start delay the script answers inside this call, so handlers of Initialized must
    /// be attached beforehand. The flag is set first, so they already find it true.
    /// </summary>
    public void Initialize() => script.AfterStart(() =>
    {
        IsInitialized = true;
        Initialized?.Invoke();
    });

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;

    /// <summary>
    /// Shows no form; the callback comes in a later frame, never within this call.
    /// </summary>
    public void ShowCmpForExistingUser(Action onCompleted) => AdScript.Later(onCompleted);

    public void SetMuted(bool muted)
    {
        // Sample ads are silent.
    }

    public void SetUserId(string userId) => UserId = userId;

    public void ShowDebugger() => Log.Debug("Sample mediation SDK: every unit serves sample ads");

    /// <summary>
    /// The sample banner has one height, so the width plays no part; the division turns layout
    /// units into dips.
    /// </summary>
    public float GetAdaptiveBannerHeight(float width) => AdLayout.BannerHeight / Screen.UnitsPerDip;

    /// <summary>
    /// Callers with different ids share one object, with its position and visibility. The methods
    /// below likewise share their units, and with them the events and readiness of the full-screen
    /// ones.
    /// </summary>
    public IInlineAd Banner(string unitId) => BannerUnit;

    public IInlineAd Rectangle(string unitId) => RectangleUnit;

    public IFullScreenAd Interstitial(string unitId) => InterstitialUnit;

    public IFullScreenAd Rewarded(string unitId) => RewardedUnit;

    public IFullScreenAd AppOpen(string unitId) => AppOpenUnit;
}
