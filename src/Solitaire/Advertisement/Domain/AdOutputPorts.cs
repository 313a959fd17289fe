namespace Solitaire.Advertisement.Domain;

/// <summary>An ad network that can fill the result screen's rectangle and the game screen's trap.</summary>
public interface IRectangleOutputPort
{
    void ShowRectangle();

    void HideRectangle();

    void ShowTrap();

    void HideTrap();
}

public interface IMaxAdOutputPort : IRectangleOutputPort
{
    void SetUp(bool shouldShowDebugger);

    void ShowBanner();

    void HideBanner();

    /// <summary>Calls back once the ad has closed or failed, or when none is ready within three seconds.</summary>
    Task ShowInterstitial(CancellationToken cancelToken, Action? callback);

    /// <summary>Waits for a video, however long that takes, and completes as it starts.</summary>
    Task ShowReward(string userId, string rewardPlacementId, CancellationToken cancelToken);

    Task ShowAppOpenAds(CancellationToken cancelToken);
}

public interface IAdmobOutputPort : IRectangleOutputPort
{
    void SetUp(bool isTestMode);

    void ShowAoaAtFirst();
}

public interface IAdgenOutputPort : IRectangleOutputPort
{
    void SetUp();
}
