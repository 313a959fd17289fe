namespace Solitaire.Advertisement.Domain;

public interface IShowAppOpenAdsInput
{
    Task DriveForLaunch(CancellationToken cancelToken);

    Task DriveForRestartApp(CancellationToken cancelToken);
}

/// <summary>The two moments for an app-open ad. The app shows one at neither.</summary>
public sealed class ShowAppOpenAds : IShowAppOpenAdsInput
{
    public Task DriveForLaunch(CancellationToken cancelToken) => Task.CompletedTask;

    public Task DriveForRestartApp(CancellationToken cancelToken) => Task.CompletedTask;
}
