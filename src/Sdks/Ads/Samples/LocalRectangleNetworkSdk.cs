/*
 * Creates rectangle placements that each own a LocalInlineAd and appear once their load succeeds.
 * CreateRectangle only records the unit id and remembers the position; Load waits for the script's
 * answer and then creates and shows the ad.
 */
using Engine.Hosting;

namespace Sdks.Ads.Samples;

/// <summary>Serves sample rectangles.</summary>
public sealed class LocalRectangleNetworkSdk(Host host, AdScript script) : IRectangleNetworkSdk
{
    private readonly List<string> _unitIds = [];

    /// <summary>The unit of each placement created so far.</summary>
    public IReadOnlyList<string> UnitIds => _unitIds;

    public void Initialize(Action onCompleted) => script.AfterStart(onCompleted);

    /// <summary>
    /// Each call makes a new ad, even for a unit id used before, and the id is listed again.
    /// </summary>
    public IRectangleAd CreateRectangle(string unitId, AdPosition position)
    {
        _unitIds.Add(unitId);
        var ad = new LocalInlineAd(host, SampleAdNames.Rectangle, at => SampleAdViews.Rectangle(Creative.Travel, at));
        return new Placement(ad, position, script);
    }

    private sealed class Placement(LocalInlineAd ad, AdPosition position, AdScript script) : IRectangleAd
    {
        public event Action? Loaded;

        public event Action<string>? LoadFailed;

        // A sample leads nowhere, so it never opens anything over the app.
        public event Action? FullScreenContentOpened { add { } remove { } }

        public event Action? FullScreenContentClosed { add { } remove { } }

        public void Load() => script.AfterLoad(isFilled =>
        {
            if (!isFilled)
            {
                LoadFailed?.Invoke("No fill");
                return;
            }

            // The rectangle is put on the screen before Loaded is raised, so a handler can hide it
            // straight away.
            ad.Create(position);
            ad.Show();
            Loaded?.Invoke();
        });

        /// <summary>
        /// Before a successful load the ad has no position, so this only records the wish to show.
        /// </summary>
        public void Show() => ad.Show();

        public void Hide() => ad.Hide();
    }
}
