/*
 * Fills a bar and a "current/max" label from one SetCount call, with the bar stretching beside the
 * label.
 */
using Art;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;

namespace Solitaire.Mission.Presentation;

/// <summary>A mission's progress, as a bar and as a count.</summary>
public sealed class MissionContentGauge : Widget
{
    private readonly Gauge _bar = new(Palette.Teal);
    private readonly Label _count = Ui.Line("", TypeScale.Strong);

    public MissionContentGauge() =>
        this.Tall(46).With(new Row(18).With(_bar.Sized(0, 26).Growing(), _count));

    public void SetCount(int current, int max)
    {
        _count.Text = $"{current}/{max}";
        // The cast prevents integer division, so 1 of 3 gives about 0.33; a max of zero or less
        // fills the bar.
        _bar.Value = max > 0 ? (float)current / max : 1;
    }
}
