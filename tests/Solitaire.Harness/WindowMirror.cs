using Solitaire.SceneManagement.Domain;

namespace Solitaire.Harness;

/// <summary>
/// Plays a real window as the headless twin plays the same app beside it: each click goes where the twin, in the same
/// state, finds its target.
/// </summary>
/// <param name="twin">The headless copy of the app, in the same state as the window.</param>
/// <param name="click">Clicks the window at a point of its own.</param>
/// <param name="waitFor">Waits until the window's program has logged a line.</param>
public class WindowMirror(TestApp twin, Func<int, int, Task> click, Action<string> waitFor)
{
    protected TestApp Twin => twin;

    public async Task Tap(string target, string? scene = null)
    {
        var point = await twin.Reach(target);
        await twin.TapAt(point);
        await click((int)point.X, (int)point.Y);
        if (scene is not null)
        {
            await Until(scene);
        }
    }

    public async Task Until(string scene)
    {
        await twin.Until(scene);
        waitFor($"Scene loaded: {scene}");

        // The window's scenes come in with animations that the twin has already played.
        await Task.Delay(TimeSpan.FromSeconds(2));
    }

    /// <summary>The title shows its popups again at every visit.</summary>
    public async Task ToTitle(string target)
    {
        await Tap(target, SceneNames.Title);
        while (await TapIfThere("house-ad-close", "close"))
        {
        }
    }

    /// <returns>Whether one of the targets was there to tap.</returns>
    public async Task<bool> TapIfThere(params string[] targets)
    {
        await twin.Pass(1);
        if (Array.Find(targets, twin.CanPress) is not { } target)
        {
            return false;
        }

        await Tap(target);
        return true;
    }

    /// <summary>The twin watches at once; the window takes the video's three seconds.</summary>
    public async Task WatchVideo()
    {
        await twin.WatchVideo();
        await Task.Delay(TimeSpan.FromSeconds(4));
    }
}
