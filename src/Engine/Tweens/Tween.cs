using Engine.Hosting;
using Engine.Nodes;

namespace Engine.Tweens;

public enum LoopType
{
    None,
    Restart,
    Yoyo,
}

/// <summary>A sequence of timed steps that starts at once and dies with its owner.</summary>
public sealed class Tween
{
    private readonly Node _owner;
    private readonly List<Step> _steps = [];
    private Action? _onComplete;
    private LoopType _loop;
    private int _index;
    private float _elapsed;
    private bool _backwards;
    private bool _ended;

    internal Tween(Node owner)
    {
        _owner = owner;
        Host.Current.Tweens.Add(this);
    }

    public bool IsRunning => !_ended && !_owner.IsDestroyed;

    /// <summary>Appends a step that calls <paramref name="apply"/> with a progress from 0 to 1.</summary>
    /// <param name="ease">The curve of the progress; <see cref="Ease.OutQuad"/> when absent.</param>
    public Tween Then(float seconds, Action<float> apply, Func<float, float>? ease = null)
    {
        _steps.Add(new Step(seconds, apply, ease ?? Ease.OutQuad));
        return this;
    }

    /// <summary>Repeats without end.</summary>
    public Tween Loop(LoopType loop)
    {
        _loop = loop;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops where it is; the completion callback never runs.</summary>
    public void Kill() => _ended = true;

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Complete()
    {
        (_loop, _backwards) = (LoopType.None, false);
        Advance(float.PositiveInfinity);
    }

    internal void Advance(float deltaTime)
    {
        const float Slack = 1e-5f;
        _elapsed += deltaTime;
        while (IsRunning)
        {
            var step = _steps[_backwards ? ^(_index + 1) : _index];
            var progress = _elapsed + Slack >= step.Seconds ? 1 : _elapsed / step.Seconds;
            step.Apply(step.Curve(_backwards ? 1 - progress : progress));
            if (progress < 1 || !IsRunning)
            {
                return;
            }

            _elapsed = Math.Max(0, _elapsed - step.Seconds);
            if (++_index == _steps.Count)
            {
                EndRound();
                return;
            }
        }
    }

    private void EndRound()
    {
        _index = 0;
        _backwards = _loop == LoopType.Yoyo && !_backwards;
        if (_loop == LoopType.None)
        {
            _ended = true;
            _onComplete?.Invoke();
        }
    }

    private readonly record struct Step(float Seconds, Action<float> Apply, Func<float, float> Curve);
}

public static class TweenExtensions
{
    /// <summary>Starts a tween with its first step; see <see cref="Tweens.Tween.Then"/>.</summary>
    public static Tween Tween(this Node owner, float seconds, Action<float> apply, Func<float, float>? ease = null) =>
        new Tween(owner).Then(seconds, apply, ease);

    public static Tween FadeTo(this Node node, float opacity, float seconds, Func<float, float>? ease = null)
    {
        var from = node.Opacity;
        return node.Tween(seconds, t => node.Opacity = float.Lerp(from, opacity, t), ease);
    }
}
