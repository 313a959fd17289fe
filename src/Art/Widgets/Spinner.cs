using Art.Pictures;
using Engine.Tweens;
using Engine.Widgets;

namespace Art.Widgets;

/// <summary>The mark of a wait. While it plays it turns once a second.</summary>
public class Spinner : Image
{
    private Tween? _spin;

    public Spinner()
        : base(Icons.Spinner) => Place = Place.Center(120, 120);

    public bool IsPlaying => _spin is not null;

    public void Play()
    {
        if (_spin is null)
        {
            Rotation = 0;
            _spin = this.Tween(1, t => Rotation = 360 * t, Ease.Linear).Loop(LoopType.Restart);
        }
    }

    public void Stop()
    {
        _spin?.Kill();
        _spin = null;
    }
}
