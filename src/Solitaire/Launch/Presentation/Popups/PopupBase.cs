using System.Numerics;
using Art.Widgets;
using Engine.Graphics;
using Engine.Tweens;
using R3;

namespace Solitaire.Launch.Presentation.Popups;

/// <summary>A dialog that starts hidden and grows when shown. A subclass fills <see cref="Dialog.Panel"/>.</summary>
public abstract class PopupBase : Dialog
{
    private readonly Subject<Unit> _hidden = new();
    private Tween? _grow;

    protected PopupBase(Layer layer = Engine.Graphics.Layer.Popups)
        : base(layer) => Collapse();

    /// <summary>Fires on every <see cref="Hide"/>, also of a popup that is already hidden.</summary>
    public Observable<Unit> OnHide => _hidden;

    /// <summary>Seconds; with 0 the popup is there at once.</summary>
    protected float PopupDuration { get; init; } = 0.18f;

    /// <summary>Runs once, when the popup joins its scene.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void Show()
    {
        Visible = true;
        _grow?.Kill();
        var from = Panel.Scale;
        if (PopupDuration > 0)
        {
            _grow = this.Tween(PopupDuration, t => Panel.Scale = Vector2.Lerp(from, Vector2.One, t), Ease.OutBack);
        }
        else
        {
            Panel.Scale = Vector2.One;
        }
    }

    public virtual void Hide()
    {
        Collapse();
        _hidden.OnNext(Unit.Default);
    }

    public void Lock() => Locked = true;

    public void Unlock() => Locked = false;

    protected override void OnAttach() => Initialize();

    private void Collapse()
    {
        _grow?.Kill();
        Visible = false;
        Panel.Scale = Vector2.Zero;
    }
}
