using Engine.Hosting;
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using Solitaire.Advertisement.Domain;

namespace Solitaire.Advertisement.Adapter;

/// <summary>Runs the app-open step each time the app comes back from the background.</summary>
public sealed class MaxAdController(IMaxAdView view, IShowAppOpenAdsInput showAppOpenAds, Scene scene) : IEntryPoint
{
    public void Start() => view.OnPauseApplication.Starts(OnPause).EndsWith(scene);

    private Task OnPause(bool isPaused)
    {
        Log.Debug($"pauseStatus = {isPaused}");
        return isPaused ? Task.CompletedTask : showAppOpenAds.DriveForRestartApp(CancellationToken.None);
    }
}
