using System.Numerics;
using Engine.Graphics;
using R3;

namespace Engine.Widgets;

/// <summary>A window onto a longer widget, moved by dragging, flinging and the wheel.</summary>
public class ScrollView : Widget
{
    private const float WheelStep = 180;
    private const float Friction = 3.5f;
    private const float RestingSpeed = 20;
    private const float ThumbThickness = 8;
    private const float MinThumbLength = 80;

    private readonly Subject<float> _scrolled = new();
    private readonly Box _thumb = new();
    private float _offset;
    private float _speed;
    private float _wheelDistance;
    private float? _grip;

    /// <param name="content">As long as its own content, until it is given another place.</param>
    public ScrollView(Widget content, Axis axis = Axis.Vertical)
    {
        (Axis, TakesPresses, ClipsChildren) = (axis, true, true);
        Content = Add(content.At(axis == Axis.Vertical ? Place.TopBar(Place.Auto) : Place.LeftBar(Place.Auto)));
        Add(_thumb);
    }

    public Widget Content { get; }

    public Axis Axis { get; }

    /// <summary>The look of the position mark of a vertical view; none hides it.</summary>
    public BoxStyle? ThumbStyle { get => _thumb.Style; init => _thumb.Style = value; }

    /// <summary>The new offset, after every change.</summary>
    public Observable<float> OnScrolled => _scrolled;

    public float MaxOffset => Math.Max(0, Axis == Axis.Vertical ? Content.Height - Height : Content.Width - Width);

    /// <summary>How much of the content lies before the window. Setting it also stops any movement.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            Stop();
            MoveTo(value);
        }
    }

    internal void Stop() => (_speed, _wheelDistance) = (0, 0);

    internal void Turn(float notches) => (_speed, _wheelDistance) = (0, _wheelDistance + (notches * WheelStep));

    internal void BeginDrag(Vector2 screenPoint) => _grip = _offset + ScreenToLocal(screenPoint)[(int)Axis];

    internal void DragTo(Vector2 screenPoint)
    {
        var before = _offset;
        MoveTo(_grip.GetValueOrDefault() - ScreenToLocal(screenPoint)[(int)Axis]);
        _speed = float.Lerp(_speed, (_offset - before) / Math.Max(Host.DeltaTime, 1e-3f), 0.4f);
    }

    internal void EndDrag() => _grip = null;

    protected override float IdleSeconds =>
        _grip is null && _speed == 0 && _wheelDistance == 0 ? float.PositiveInfinity : 0;

    protected override void OnUpdate(float deltaTime)
    {
        var glide = 0f;
        if (_grip is null)
        {
            var wheel = Math.Abs(_wheelDistance) < 1 ? _wheelDistance : _wheelDistance * Math.Min(1, 20 * deltaTime);
            _wheelDistance -= wheel;
            _speed = Math.Abs(_speed) < RestingSpeed ? 0 : _speed * MathF.Exp(-Friction * deltaTime);
            glide = wheel + (_speed * deltaTime);
        }

        // Also at rest, since the content may have become shorter.
        MoveTo(_offset + glide);
        PlaceThumb();
    }

    private void MoveTo(float offset)
    {
        offset = Math.Clamp(offset, 0, MaxOffset);
        if (offset != _offset)
        {
            _offset = offset;
            Content.Position = Axis == Axis.Vertical ? new Vector3(0, -offset, 0) : new Vector3(-offset, 0, 0);
            _scrolled.OnNext(offset);
        }
    }

    private void PlaceThumb()
    {
        _thumb.Visible = Axis == Axis.Vertical && MaxOffset > 0;
        if (_thumb.Visible)
        {
            var length = Math.Max(MinThumbLength, Height * Height / Content.Height);
            _thumb.Place = Place.TopRight(ThumbThickness, length, x: ThumbThickness / 2);
            _thumb.Position = new Vector3(0, (Height - length) * _offset / MaxOffset, 0);
        }
    }
}
