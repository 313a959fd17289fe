using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The mouse or the first finger, in screen pixels. The owner of the host feeds it at any time; the app sees at most
/// one press or release a frame, so a quick click is never lost.
/// </summary>
public sealed class Pointer
{
    private readonly Queue<(Vector2 Position, bool? Down)> _events = new();
    private float _pendingWheel;

    public Vector2 Position { get; private set; } = new(-1);

    public bool WentDown { get; private set; }

    /// <summary>True from the frame of the press until the frame before the release.</summary>
    public bool IsHeld { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>Notches turned in this frame; positive towards the end of a list.</summary>
    public float Wheel { get; private set; }

    internal bool Moved { get; private set; }

    public void Press(Vector2 position) => _events.Enqueue((position, true));

    public void Move(Vector2 position) => _events.Enqueue((position, null));

    public void Release(Vector2 position) => _events.Enqueue((position, false));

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
        }

        return WentDown || WentUp || Moved || Wheel != 0;
    }
}
