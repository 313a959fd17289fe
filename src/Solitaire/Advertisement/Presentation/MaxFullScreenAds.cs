/*
 * Keeps the three full-screen formats loaded and turns the SDK's events into callbacks,
 * observables and tasks. Each class's SetUp subscribes to the events before it starts the first
 * load, and a new load follows when an ad ends. They differ in how Show waits: the interstitial
 * gives up after a few seconds, the rewarded video waits until one is loaded or the caller
 * cancels, and the app-open ad stops waiting when a load fails. The ready and failed flags are set
 * by the event handlers and read by those waits.
 */
using Engine.Hosting;
using Engine.Tasks;
using R3;
using Sdks.Ads;

namespace Solitaire.Advertisement.Presentation;

/// <summary>Keeps an interstitial loaded. A load that is under way is waited for, but only once and briefly.</summary>
internal sealed class MaxInterstitial(IMediationSdk sdk, IFullScreenAd ad)
{
    private const float LimitForIvWaiting = 3;

    private readonly Subject<Unit> _hidden = new();
    /// <summary>
    /// Holds the callbacks of all overlapping Show calls as one combined delegate.
    /// </summary>
    private Action? _displayedIvCallback;
    private bool _isReadyInterstitial;
    /// <summary>
    /// True when there is no reason to wait: an ad has loaded, or the limit has passed. A new load
    /// clears it.
    /// </summary>
    private bool _isLimitWaitingIv;
    private bool _isShowing;
    private float _timeForIvWaiting;

    public Observable<Unit> OnHidden => _hidden;

    public void SetUp()
    {
        ad.Loaded += () => _isReadyInterstitial = _isLimitWaitingIv = true;
        ad.LoadFailed += LoadInterstitial;
        ad.DisplayFailed += CallBack;
        ad.Hidden += () =>
        {
            // The next load starts first, which clears the ready flag. A callback that calls Show
            // again therefore waits for the new ad instead of taking the one just closed.
            LoadInterstitial();
            CallBack();
            _hidden.OnNext(Unit.Default);
        };
        LoadInterstitial();
    }

    /// <summary>Until the wait for a load runs out.</summary>
    public float IdleSeconds => _isLimitWaitingIv ? float.PositiveInfinity : LimitForIvWaiting - _timeForIvWaiting;

    /// <summary>
    /// Counts only while a load is outstanding. From 2.9 seconds, a step of 0.2 gives 3.1, which
    /// reaches the limit of 3 and ends the wait.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (!_isLimitWaitingIv)
        {
            _timeForIvWaiting += deltaTime;
            _isLimitWaitingIv = _timeForIvWaiting >= LimitForIvWaiting;
        }
    }

    public async Task Show(Action? callback, CancellationToken cancelToken)
    {
        // Callers that overlap, as after a double tap, share one ad and all go on when it has ended.
        _displayedIvCallback += callback;
        // Each call restarts the count, but if the limit had already passed during this load, the
        // flag is still set and the call does not wait.
        _timeForIvWaiting = 0;
        Log.Debug($"Interstitial: loaded {_isReadyInterstitial}, started {sdk.IsInitialized}, ready {ad.IsReady}");

        // The timer is looked at as well, because a failed load clears the flag again before this wait sees it.
        await Wait.Until(() => _isLimitWaitingIv || _timeForIvWaiting >= LimitForIvWaiting, cancelToken);
        if (_isReadyInterstitial && ad.IsReady)
        {
            _isShowing = true;
            ad.Show();
        }
        else if (!_isShowing)
        {
            // Nothing to show and nothing on screen, so the callers go on now. If an overlapping
            // call has an ad up, its end invokes the shared callback instead.
            CallBack();
        }
    }

    private void LoadInterstitial()
    {
        // The timer is left alone, so repeated failed loads can't stretch a caller's wait; only
        // Show sets it back to zero.
        _isReadyInterstitial = _isLimitWaitingIv = false;
        ad.Load();
    }

    private void CallBack()
    {
        // Taken out of the field before it is invoked, so a callback that calls Show registers for
        // the next ad and is not lost.
        var callback = _displayedIvCallback;
        (_displayedIvCallback, _isShowing) = (null, false);
        callback?.Invoke();
    }
}

/// <summary>Keeps a rewarded video loaded and reports how each one ends.</summary>
internal sealed class MaxRewardedVideo(IMediationSdk sdk, IFullScreenAd ad)
{
    private readonly Subject<Unit> _receiveReward = new();
    private readonly Subject<Unit> _failedToDisplay = new();
    private readonly Subject<Unit> _hidden = new();

    public bool IsReady { get; private set; }

    public Observable<Unit> OnReceiveReward => _receiveReward;

    public Observable<Unit> OnFailedToDisplay => _failedToDisplay;

    public Observable<Unit> OnHidden => _hidden;

    public void SetUp()
    {
        ad.Loaded += () => IsReady = true;
        ad.LoadFailed += LoadReward;
        ad.DisplayFailed += () => End(_failedToDisplay);
        ad.Hidden += () => End(_hidden);
        ad.RewardReceived += () => _receiveReward.OnNext(Unit.Default);
        LoadReward();
    }

    /// <summary>
    /// Has no time limit; only a load or the token ends the wait. The task finishes once the ad is
    /// asked to show, and the outcome comes through the observables.
    /// </summary>
    public async Task Show(string userId, string placement, CancellationToken cancelToken)
    {
        await Wait.Until(() => IsReady, cancelToken);
        sdk.SetUserId(userId);
        ad.Show(placement);
    }

    /// <summary>
    /// Shared by a closed ad and one that failed to display, so either way the outcome is published
    /// and another video is requested.
    /// </summary>
    private void End(Subject<Unit> outcome)
    {
        outcome.OnNext(Unit.Default);
        LoadReward();
    }

    private void LoadReward()
    {
        IsReady = false;
        ad.Load();
    }
}

/// <summary>Keeps an app-open ad loaded until a load fails.</summary>
internal sealed class MaxAppOpenAd(IFullScreenAd ad)
{
    /// <summary>
    /// Lets Show stop waiting after a failed load. No retry follows such a failure here, so it
    /// stays set until an ad loads or LoadAOA runs again.
    /// </summary>
    private bool _isFailedAppOpenAds;
    private Action? _onEnd;

    public void SetUp()
    {
        ad.Loaded += () => _isFailedAppOpenAds = false;
        ad.LoadFailed += () => _isFailedAppOpenAds = true;
        ad.DisplayFailed += End;
        ad.Hidden += End;
        LoadAOA();
    }

    public async Task Show(CancellationToken cancelToken)
    {
        await Wait.Until(() => ad.IsReady || _isFailedAppOpenAds, cancelToken);
        if (!_isFailedAppOpenAds)
        {
            // Display stores the reply's callback and End invokes it, so the await lasts until the
            // ad is hidden or fails to display.
            await Reply.To(Display, cancelToken);
        }
    }

    private void Display(Action onEnd)
    {
        _onEnd = onEnd;
        ad.Show();
    }

    private void End()
    {
        _onEnd?.Invoke();
        LoadAOA();
    }

    private void LoadAOA()
    {
        // Cleared before loading, so that an earlier failure does not make the next Show give up
        // on this load.
        _isFailedAppOpenAds = false;
        ad.Load();
    }
}
