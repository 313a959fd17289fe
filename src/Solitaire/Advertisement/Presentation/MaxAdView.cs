/*
 * Puts banner, rectangle, interstitial, rewarded and app-open ads behind one view. SetUp must run
 * before the ads are shown: it starts header bidding where available, creates the two inline units
 * and has the full-screen helpers subscribe and load. The inline units pass through AfterBid,
 * which creates them at once or when a bid has answered. Full-screen calls go to the helper
 * objects, whose observables this class exposes, and the node's update drives the interstitial's
 * wait timer.
 */
using Engine.Hosting;
using Engine.Nodes;
using OV.Launcher.TrackingTools;
using R3;
using Sdks.Ads;
using SkiaSharp;
using Solitaire.Advertisement.Adapter;

namespace Solitaire.Advertisement.Presentation;

/// <summary>Drives the mediation's five formats. One rectangle unit serves the result screen and the trap.</summary>
public sealed class MaxAdView(IMediationSdk sdk, IHeaderBiddingSdk bidding, MaxAdViewSettings units, ApsAdUnit aps)
    : Node, IMaxAdView
{
    private const float DefaultBannerWidth = -1;

    private readonly IInlineAd _banner = sdk.Banner(units.BannerAdUnitId);
    /// <summary>
    /// ShowRectangle and ShowTrap both move and show this one ad, so it can be in only one of the
    /// two places at a time.
    /// </summary>
    private readonly IInlineAd _rectangle = sdk.Rectangle(units.RectangleAdUnitId);
    private readonly MaxInterstitial _interstitial = new(sdk, sdk.Interstitial(units.InterstitialAdUnitId));
    private readonly MaxRewardedVideo _video = new(sdk, sdk.Rewarded(units.RewardAdUnitId));
    /// <summary>
    /// Null when no unit id is configured. SetUp then skips the format, and ShowAppOpenAds returns
    /// a completed task so that callers go straight on.
    /// </summary>
    private readonly MaxAppOpenAd? _appOpen =
        units.AppOpenAdUnitId.Length > 0 ? new(sdk.AppOpen(units.AppOpenAdUnitId)) : null;

    public Observable<Unit> OnRewardedAdReceiveReward => _video.OnReceiveReward;

    public Observable<Unit> OnRewardedAdFailedToDisplay => _video.OnFailedToDisplay;

    public Observable<Unit> OnRewardedAdHidden => _video.OnHidden;

    public bool IsRewardedAdReady => _video.IsReady;

    public Observable<Unit> OnInterstitialHidden => _interstitial.OnHidden;

    public Observable<bool> OnPauseApplication => Host.OnPause;

    /// <summary>
    /// Header bidding needs both the library's consent and an app id. With either missing, the
    /// inline units are created without a bid.
    /// </summary>
    private bool CanUseAps => ApsAvailableChecker.Available() && aps.AppId.Length > 0;

    public SKRect GetBannerRect() => _banner.Layout;

    /// <summary>
    /// The result is the height for DefaultBannerWidth; the height for the screen's own width goes
    /// only to the log.
    /// </summary>
    public float GetAdaptiveBannerHeight()
    {
        Log.Debug($"banner height{sdk.GetAdaptiveBannerHeight(Host.Screen.Width)}");
        return sdk.GetAdaptiveBannerHeight(DefaultBannerWidth);
    }

    public float GetScreenDensity() => sdk.ScreenDensity;

    /// <summary>
    /// Bidding is initialised before the first AfterBid, which may load a bid straight away. Call
    /// this once: the helpers add event handlers in their own SetUp, and a second call would make
    /// each ad event run them twice.
    /// </summary>
    public void SetUp(bool shouldShowDebugger)
    {
        sdk.SetMuted(true);
        if (CanUseAps)
        {
            bidding.Initialize(aps.AppId);
            bidding.SetAdNetwork("MAX");
        }

        AfterBid(ApsAdRequestFactory.CreateBannerAdRequest(aps.BannerAdUnitId, 320, 50), CreateMaxBanner);
        _interstitial.SetUp();
        _video.SetUp();
        AfterBid(ApsAdRequestFactory.CreateRectangleAdRequest(aps.RectangleAdUnitId, 300, 250), CreateMaxRectangle);
        Log.Debug($"### MAX Initialize AppOpenAds Unit ID = {units.AppOpenAdUnitId}");
        _appOpen?.SetUp();
        if (shouldShowDebugger)
        {
            sdk.ShowDebugger();
        }
    }

    public void ShowBanner()
    {
        // A call before the SDK has started is dropped and not repeated later, so the caller must
        // ask again.
        if (sdk.IsInitialized)
        {
            _banner.Show();
        }
    }

    public void HideBanner()
    {
        if (sdk.IsInitialized)
        {
            _banner.Hide();
        }
    }

    /// <summary>
    /// The task covers the wait and the start of the ad. The callback marks its end, or that there
    /// was none to show.
    /// </summary>
    public Task ShowInterstitial(CancellationToken cancelToken, Action? callback) =>
        _interstitial.Show(callback, cancelToken);

    public Task ShowReward(string userId, string rewardPlacementId, CancellationToken cancelToken) =>
        _video.Show(userId, rewardPlacementId, cancelToken);

    public void ShowRectangle() => ShowRectangleAt(AdPosition.BottomCenter);

    public void HideRectangle() => _rectangle.Hide();

    public void ShowTrap() => ShowRectangleAt(AdPosition.Centered);

    /// <summary>
    /// Acts on the shared rectangle, so it hides the ad whether ShowTrap or ShowRectangle put it
    /// up.
    /// </summary>
    public void HideTrap() => _rectangle.Hide();

    public Task ShowAppOpenAds(CancellationToken cancelToken)
    {
        Log.Debug("ShowAppOpenAds");
        return _appOpen?.Show(cancelToken) ?? Task.CompletedTask;
    }

    /// <summary>
    /// Together with OnUpdate this serves the interstitial's wait: it is the time left until the
    /// limit, or infinity when nothing is being timed.
    /// </summary>
    protected override float IdleSeconds => _interstitial.IdleSeconds;

    protected override void OnUpdate(float deltaTime) => _interstitial.Tick(deltaTime);

    private static void Create(IInlineAd ad, BidOutcome? bid)
    {
        if (bid is not null)
        {
            // Set before Create, so that the bid's outcome is in place when the ad is created.
            ad.SetLocalExtraParameter(bid.Key, bid.Value);
        }

        ad.Create(AdPosition.BottomCenter);
    }

    /// <summary>With header bidding a unit is created only when its bid has answered, whichever way.</summary>
    private void AfterBid(BidRequest request, Action<BidOutcome?> create)
    {
        // A null outcome means no bid was asked for, and Create then sets no extra parameter.
        if (!CanUseAps)
        {
            create(null);
            return;
        }

        // A failed bid creates the unit too. The key tells the two outcomes apart, so bidding
        // trouble does not cost the ad slot.
        bidding.Load(
            request,
            response => create(new BidOutcome("amazon_ad_response", response)),
            error => create(new BidOutcome("amazon_ad_error", error))).EndsWith(this);
    }

    private void CreateMaxBanner(BidOutcome? bid)
    {
        // Without a unit id nothing is created, even though a bid may have been requested.
        if (units.BannerAdUnitId.Length > 0)
        {
            Create(_banner, bid);
            _banner.SetBackgroundColor(SKColors.Black);
        }
    }

    private void CreateMaxRectangle(BidOutcome? bid)
    {
        if (units.RectangleAdUnitId.Length > 0)
        {
            Log.Debug($"### MAX Initialize Rectangle Unit ID = {units.RectangleAdUnitId}");
            Create(_rectangle, bid);
            Log.Debug("### MAX Initialize Rectangle");
            // The rectangle is created ahead of need and stays hidden until ShowRectangleAt is
            // called.
            _rectangle.Hide();
        }
    }

    private void ShowRectangleAt(AdPosition position)
    {
        // Moved before it is shown, because the last use may have left it at the other position.
        _rectangle.UpdatePosition(position);
        _rectangle.Show();
    }

    /// <summary>
    /// The value is an object because it carries either the bid's response or its error.
    /// </summary>
    private sealed record BidOutcome(string Key, object Value);
}
