/*
 * Shows the launch view first and the loading screen second; disposing hides only the loading
 * screen and leaves the launch view as it is.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Launch.Adapter;

public interface ILaunchView
{
    void Show();

    void Hide();
}

public sealed class LaunchPresenter(ILaunchView view, ILoadingScreen loadingScreen) : IShowLaunchOutputPort, IDisposable
{
    public void Visualize()
    {
        view.Show();
        loadingScreen.Show();
    }

    public void Dispose() => loadingScreen.Hide();
}
