/*
 * Dispatch reads one frame of the host's Pointer and passes it on as a press, a drag, a release or
 * a hover, with the wheel handled beside them. A press picks the front-most widget and holds it in
 * _pressed. A drag that travels far enough hands the gesture to a surrounding scroll view and
 * drops _pressed, which is what stops the later release from becoming a tap. Locked widgets can be
 * selected, but they get no press, tap or hover.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Widgets;

namespace Engine.Input;

/// <summary>Turns the pointer into presses, taps and scrolling of the front-most widget under it.</summary>
public sealed class UiInput
{
    /// <summary>How far, in reference units, a press may wander inside a scroll view and still be a tap.</summary>
    private const float DragThreshold = 20;

    private readonly Host _host;
    private Widget? _hovered;
    /// <summary>
    /// Null when nothing that reacts was pressed, or once a scroll view has taken the gesture over.
    /// </summary>
    private Widget? _pressed;
    private ScrollView? _dragged;
    private Vector2 _pressedAt;

    internal UiInput(Host host) => _host = host;

    /// <summary>
    /// The widget that took the last press. A press on no widget clears it before any node is updated.
    /// </summary>
    public Widget? Selected
    {
        get;
        // The old widget is cleared first, so selecting the same one again leaves it selected.
        set
        {
            (field as Selectable)?.IsSelected = false;
            (value as Selectable)?.IsSelected = true;
            field = value;
        }
    }

    /// <summary>The widget that would take a press at a screen point, whether or not it would react.</summary>
    public Widget? HitTest(Vector2 point) => DrawList.Of(_host)
        .LastOrDefault(item => item.Visual is Widget { TakesPresses: true } widget
            && item.Clip.Contains(point.X, point.Y)
            && widget.Contains(point))
        .Visual as Widget;

    internal void Dispatch()
    {
        var pointer = _host.Pointer;
        // Comes before IsHeld, which is already true in the frame of the press.
        if (pointer.WentDown)
        {
            Press(pointer.Position);
        }
        else if (pointer.IsHeld)
        {
            Drag(pointer.Position);
        }
        else if (pointer.WentUp)
        {
            Release(pointer.Position);
        }
        else if (pointer.Moved)
        {
            Hover(ReactingAt(pointer.Position));
        }

        if (pointer.Wheel != 0)
        {
            // The innermost view that has room to scroll takes the wheel; views with nothing to
            // scroll are passed over.
            ScrollViewsAround(ReactingAt(pointer.Position))
                .FirstOrDefault(view => view.MaxOffset > 0)
                ?.Turn(pointer.Wheel);
        }
    }

    /// <summary>
    /// Runs from the innermost view outwards and ends at the nearest canvas.
    /// </summary>
    private static IEnumerable<ScrollView> ScrollViewsAround(Widget? widget) =>
        widget?.SelfAndAncestors.TakeWhile(node => node is not Canvas).OfType<ScrollView>() ?? [];

    /// <summary>
    /// A locked widget in front still covers those behind it: the result is null, not the next
    /// widget down.
    /// </summary>
    private Widget? ReactingAt(Vector2 point) => HitTest(point) is { IsLocked: false } widget ? widget : null;

    private void Press(Vector2 point)
    {
        Selected = HitTest(point);
        (_pressed, _pressedAt) = (Selected is { IsLocked: false } ? Selected : null, point);
        (_pressed as Selectable)?.IsPressed = true;
        foreach (var view in ScrollViewsAround(_pressed))
        {
            view.Stop();
        }
    }

    private void Drag(Vector2 point)
    {
        var travel = point - _pressedAt;
        // The threshold scales with the screen: at half the reference height, 20 units are 10
        // pixels.
        if (_pressed is not null && travel.Length() > DragThreshold * _host.Screen.Height / Screen.ReferenceHeight)
        {
            var axis = Math.Abs(travel.X) > Math.Abs(travel.Y) ? Axis.Horizontal : Axis.Vertical;
            // False sorts before true and the sort is stable, so the innermost view along the main
            // direction of travel wins, else the innermost of the other axis. With no view around,
            // the press lives on and can still be a tap.
            _dragged = ScrollViewsAround(_pressed).OrderBy(view => view.Axis != axis).FirstOrDefault();
            if (_dragged is not null)
            {
                EndPress();
                _dragged.BeginDrag(_pressedAt);
            }
        }

        _dragged?.DragTo(point);
    }

    private void Release(Vector2 point)
    {
        // Kept because EndPress clears the field; OnTap then runs last, with press, hover and drag
        // already reset.
        var pressed = _pressed;
        EndPress();
        Hover(null);
        _dragged?.EndDrag();
        _dragged = null;
        if (pressed is not null && ReactingAt(point) == pressed)
        {
            pressed.OnTap(pressed.ScreenToLocal(point));
        }
    }

    private void EndPress()
    {
        (_pressed as Selectable)?.IsPressed = false;
        _pressed = null;
    }

    private void Hover(Widget? widget)
    {
        if (widget != _hovered)
        {
            (_hovered as Selectable)?.IsHovered = false;
            (widget as Selectable)?.IsHovered = true;
            _hovered = widget;
        }
    }
}
