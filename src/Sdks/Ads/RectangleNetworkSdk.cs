namespace Sdks.Ads;

/// <summary>The ad network whose medium rectangles the app loads one at a time.</summary>
public interface IRectangleNetworkSdk
{
    void Initialize(Action onCompleted);

    IRectangleAd CreateRectangle(string unitId, AdPosition position);
}

/// <summary>One placement of the rectangle network. It shows itself as soon as an ad has loaded.</summary>
public interface IRectangleAd
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    event Action? FullScreenContentOpened;

    event Action? FullScreenContentClosed;

    void Load();

    void Show();

    void Hide();
}
