using System.Numerics;
using Engine.Graphics;
using R3;

namespace Engine.Widgets;

/// <summary>A control that reports taps; without a style and children, an invisible tap area.</summary>
public class Button(BoxStyle? style = null) : Selectable(style)
{
    private readonly Subject<Unit> _click = new();

    public Observable<Unit> OnClick => _click;

    protected internal override void OnTap(Vector2 localPoint)
    {
        if (Interactable)
        {
            _click.OnNext(Unit.Default);
        }
    }
}
