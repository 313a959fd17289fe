using Engine.Nodes;
using Engine.Widgets;
using R3;

namespace OV.Launcher;

/// <summary>A line of a column that takes up room only while it applies to this player.</summary>
public abstract class ConsentControl : Stack
{
    private protected ConsentControl()
        : base(Axis.Vertical, spacing: 0)
    {
    }

    // Not OnStart, which an inactive node never gets. The launch link or the CMP may change things in the background.
    protected override void OnAttach()
    {
        Host.OnPause.Subscribe(_ => CheckDisplay()).EndsWith(this);
        CheckDisplay();
    }

    private protected abstract void CheckDisplay();
}
