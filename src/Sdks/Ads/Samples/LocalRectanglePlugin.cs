/*
 * Hands out slots that place their rectangle by themselves when they start, without a separate
 * load.
 */
using Engine.Hosting;

namespace Sdks.Ads.Samples;

/// <summary>Keeps a sample rectangle in each slot.</summary>
public sealed class LocalRectanglePlugin(Host host, AdScript script) : IRectanglePlugin
{
    /// <summary>
    /// Only the exact text "CENTER" centres the slot; any other value puts it at the bottom centre.
    /// </summary>
    public IPluginSlot CreateSlot(PluginSlotSettings settings) => new Slot(
        new LocalInlineAd(host, SampleAdNames.Rectangle, at => SampleAdViews.Rectangle(Creative.Sleep, at)),
        settings.Vertical == "CENTER" ? AdPosition.Centered : AdPosition.BottomCenter,
        script);

    private sealed class Slot(LocalInlineAd ad, AdPosition position, AdScript script) : IPluginSlot
    {
        public bool CanBeCalled { get; private set; }

        public void Initialize() => script.AfterStart(() =>
        {
            // True even without a fill. The ad then has no position, so Show puts nothing on the
            // screen.
            CanBeCalled = true;
            if (!script.NoFill)
            {
                ad.Create(position);
            }
        });

        public void Show() => ad.Show();

        public void Hide() => ad.Hide();
    }
}
