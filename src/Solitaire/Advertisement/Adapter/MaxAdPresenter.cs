using R3;
using SkiaSharp;
using Solitaire.Advertisement.Domain;

namespace Solitaire.Advertisement.Adapter;

public interface IMaxAdView
{
    /// <summary>A video has been watched to its end. Whichever scene is open grants the reward.</summary>
    Observable<Unit> OnRewardedAdReceiveReward { get; }

    Observable<Unit> OnRewardedAdFailedToDisplay { get; }

    /// <summary>A video has closed, with its reward or without.</summary>
    Observable<Unit> OnRewardedAdHidden { get; }

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    Observable<bool> OnPauseApplication { get; }

    bool IsRewardedAdReady { get; }

    SKRect GetBannerRect();

    /// <summary>In density-independent pixels.</summary>
    float GetAdaptiveBannerHeight();

    float GetScreenDensity();

    void SetUp(bool shouldShowDebugger);

    void ShowBanner();

    void HideBanner();

    /// <inheritdoc cref="IMaxAdOutputPort.ShowInterstitial"/>
    Task ShowInterstitial(CancellationToken cancelToken, Action? callback);

    /// <inheritdoc cref="IMaxAdOutputPort.ShowReward"/>
    Task ShowReward(string userId, string rewardPlacementId, CancellationToken cancelToken);

    void ShowRectangle();

    void HideRectangle();

    void ShowTrap();

    void HideTrap();

    Task ShowAppOpenAds(CancellationToken cancelToken);
}

/// <summary>Passes the use cases' calls to the mediation view.</summary>
public sealed class MaxAdPresenter(IMaxAdView view) : IMaxAdOutputPort
{
    public void SetUp(bool shouldShowDebugger) => view.SetUp(shouldShowDebugger);

    public void ShowBanner() => view.ShowBanner();

    public void HideBanner() => view.HideBanner();

    public Task ShowInterstitial(CancellationToken cancelToken, Action? callback) =>
        view.ShowInterstitial(cancelToken, callback);

    public Task ShowReward(string userId, string rewardPlacementId, CancellationToken cancelToken) =>
        view.ShowReward(userId, rewardPlacementId, cancelToken);

    public void ShowRectangle() => view.ShowRectangle();

    public void HideRectangle() => view.HideRectangle();

    public void ShowTrap() => view.ShowTrap();

    public void HideTrap() => view.HideTrap();

    public Task ShowAppOpenAds(CancellationToken cancelToken) => view.ShowAppOpenAds(cancelToken);
}
