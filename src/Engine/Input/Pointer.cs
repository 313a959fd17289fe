using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The mouse or the first finger, in screen pixels. The owner of the host feeds it at any time; the app sees at most
/// one press or release a frame, so a quick click is never lost.
/// </summary>
/// <param name="doubleClickTime">The longest time from one press to the next of the same click series.</param>
public sealed class Pointer(TimeProvider clock, TimeSpan doubleClickTime)
{
    /// <summary>How far, in screen pixels, the next press of a double click may be from the first.</summary>
    public const float DoubleClickDistance = 6;

    private readonly Queue<(Vector2 Position, bool? Down, long Time)> _events = new();
    private (Vector2 Position, long Time)? _lastPress;
    private float _pendingWheel;

    public Vector2 Position { get; private set; } = new(-1);

    public bool WentDown { get; private set; }

    /// <summary>True from the frame of the press until the frame before the release.</summary>
    public bool IsHeld { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>
    /// From the press on: 1 for a single press, 2 for the second press of a double click, 3 for a third in the same
    /// place soon after, and so on.
    /// </summary>
    public int ClickCount { get; private set; }

    /// <summary>Notches turned in this frame; positive towards the end of a list.</summary>
    public float Wheel { get; private set; }

    internal bool Moved { get; private set; }

    public void Press(Vector2 position) => _events.Enqueue((position, true, clock.GetTimestamp()));

    public void Move(Vector2 position) => _events.Enqueue((position, null, clock.GetTimestamp()));

    public void Release(Vector2 position) => _events.Enqueue((position, false, clock.GetTimestamp()));

    public void Turn(float notches) => _pendingWheel += notches;

    /// <summary>Whether a button is held or input waits for a later frame.</summary>
    internal bool IsBusy => IsHeld || _events.Count > 0 || _pendingWheel != 0;

    /// <returns>Whether anything happened.</returns>
    internal bool Advance()
    {
        (WentDown, WentUp, Moved) = (false, false, false);
        (Wheel, _pendingWheel) = (_pendingWheel, 0);
        while (!WentDown && !WentUp && _events.TryPeek(out var next))
        {
            // A drag is seen where it ends before it is released there.
            if (next.Down == false && IsHeld && Moved)
            {
                return true;
            }

            _events.Dequeue();
            Moved |= next.Position != Position;
            Position = next.Position;
            WentDown = next.Down == true && !IsHeld;
            WentUp = next.Down == false && IsHeld;
            IsHeld = next.Down ?? IsHeld;
            if (WentDown)
            {
                Count(next.Position, next.Time);
            }
        }

        return WentDown || WentUp || Moved || Wheel != 0;
    }

    private void Count(Vector2 position, long time)
    {
        var isSeries = _lastPress is { } last
            && clock.GetElapsedTime(last.Time, time) <= doubleClickTime
            && Vector2.Distance(last.Position, position) <= DoubleClickDistance;
        ClickCount = isSeries ? ClickCount + 1 : 1;
        _lastPress = (position, time);
    }
}
