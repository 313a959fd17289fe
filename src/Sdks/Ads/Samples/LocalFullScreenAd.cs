/*
 * Plays the part of one full-screen ad unit that is loaded, shown once and then loaded again. Load
 * sets IsReady from the script's answer, and Show uses that readiness up and puts a
 * FullScreenSample on the host's root. When the sample ends, End raises the events.
 */
using Engine.Hosting;
using Engine.Nodes;

namespace Sdks.Ads.Samples;

/// <summary>A sample interstitial, app-open ad or rewarded video.</summary>
public sealed class LocalFullScreenAd(Host host, AdScript script, string name) : IFullScreenAd
{
    private readonly List<string?> _placements = [];

    public event Action? Loaded;

    public event Action? LoadFailed;

    public event Action? DisplayFailed;

    public event Action? RewardReceived;

    public event Action? Hidden;

    public bool IsRewarded { get; init; }

    public bool IsReady { get; private set; }

    /// <summary>The placement of each ad shown so far.</summary>
    public IReadOnlyList<string?> Placements => _placements;

    public void Load() => script.AfterLoad(isFilled =>
    {
        // Set before the event, so a Loaded handler can call Show at once.
        IsReady = isFilled;
        (isFilled ? Loaded : LoadFailed)?.Invoke();
    });

    public void Show(string? placement = null)
    {
        var canDisplay = IsReady && !script.FailsToDisplay;
        // Cleared even when the display fails, so each attempt needs a new load.
        IsReady = false;
        if (!canDisplay)
        {
            AdScript.Later(() => DisplayFailed?.Invoke());
            return;
        }

        // Moves on by one creative per ad shown, and rewarded ads start one further: the first
        // interstitial is Coffee, the first rewarded video Travel, and its third wraps round to
        // Coffee.
        var creative = Creative.All[(_placements.Count + (IsRewarded ? 1 : 0)) % Creative.All.Count];
        _placements.Add(placement);
        host.Root.Add(new FullScreenSample(creative, IsRewarded, End).Named(name));
    }

    private void End(bool watchedToTheEnd)
    {
        if (watchedToTheEnd)
        {
            // The reward comes before Hidden, so a Hidden handler already knows whether it was
            // earned.
            RewardReceived?.Invoke();
        }

        Hidden?.Invoke();
    }
}
