/*
 * Wraps one plug-in slot, created with the view and initialized by SetUp, which then hides it in
 * the background once it can be called. The two sealed classes differ in vertical position and
 * slot name, so the rectangle and the trap are separate slots under one location id.
 */
using Engine.Hosting;
using Engine.Tasks;
using Sdks.Ads;
using Solitaire.Advertisement.Adapter;

namespace Solitaire.Advertisement.Presentation;

/// <summary>One slot of the Ad Generation plug-in.</summary>
public abstract class AdgenView(IRectanglePlugin plugin, AdgenSettings settings, string vertical, string name)
    : IAdgenView
{
    private readonly IPluginSlot _slot = plugin.CreateSlot(
        new PluginSlotSettings(settings.LocationId, "RECT", [0, 10, 0, -25], "CENTER", vertical, name));

    public void SetUp()
    {
        Log.Debug("ADG Setup ADG Rectangle");
        Log.Debug($"ADG AndroidAdgUnitId:{settings.LocationId}");
        Log.Debug("ADG Init ADG Rectangle Ready ###");
        _slot.Initialize();
        // Not awaited, so start-up goes on while the slot gets ready.
        HideWhenReady().Forget();
    }

    public void Show() => InitializedSlot().Show();

    public void Hide() => InitializedSlot().Hide();

    /// <summary>
    /// Asks for initialization again when the slot cannot be called yet, which also covers a Show
    /// or Hide without SetUp.
    /// </summary>
    private IPluginSlot InitializedSlot()
    {
        if (!_slot.CanBeCalled)
        {
            _slot.Initialize();
        }

        return _slot;
    }

    /// <summary>
    /// Keeps the slot off the screen until a caller asks for it. The wait has no time limit and
    /// ends only when the slot can be called.
    /// </summary>
    private async Task HideWhenReady()
    {
        await Wait.Until(() => _slot.CanBeCalled, CancellationToken.None);
        _slot.Hide();
    }
}

public sealed class AdgenRectangleView(IRectanglePlugin plugin, AdgenSettings settings)
    : AdgenView(plugin, settings, "BOTTOM", "AdgRectangle"), IAdgenRectangleView;

public sealed class AdgenTrapView(IRectanglePlugin plugin, AdgenSettings settings)
    : AdgenView(plugin, settings, "CENTER", "AdgTrap"), IAdgenTrapView;
