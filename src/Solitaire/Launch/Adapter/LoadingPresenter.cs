/*
 * Turns the begin and end of loading into one Show and one Hide on the screen, keeping no count of
 * nested calls.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Launch.Adapter;

public interface ILoadingScreen
{
    void Show();

    void Hide();
}

public sealed class LoadingPresenter(ILoadingScreen screen) : IShowLoadingOutputPort
{
    public void Begin() => screen.Show();

    public void End() => screen.Hide();
}
