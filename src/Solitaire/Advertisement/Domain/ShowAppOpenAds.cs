namespace Solitaire.Advertisement.Domain;

public interface IShowAppOpenAdsInput
{
    Task DriveForLaunch(CancellationToken cancelToken);

    Task DriveForRestartApp(CancellationToken cancelToken);
}

public interface IShowAoaAtFirstInput
{
    void Drive();
}

/// <summary>The two moments for an app-open ad. The app shows one at neither.</summary>
public sealed class ShowAppOpenAds : IShowAppOpenAdsInput
{
    public Task DriveForLaunch(CancellationToken cancelToken) => Task.CompletedTask;

    public Task DriveForRestartApp(CancellationToken cancelToken) => Task.CompletedTask;
}

/// <summary>Asks AdMob for the first app-open ad of a run. No step of the start-up does.</summary>
public sealed class ShowAoaAtFirst(IAdmobOutputPort admob) : IShowAoaAtFirstInput
{
    public void Drive() => admob.ShowAoaAtFirst();
}
