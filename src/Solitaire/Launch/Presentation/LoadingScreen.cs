using Art;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tweens;
using Engine.Widgets;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Presentation;

/// <summary>Takes every press while the app waits for the network or an ad.</summary>
public sealed class LoadingScreen : Canvas, ILoadingScreen
{
    // Most waits are over within this time, and would only make the screen flicker.
    private const float GraceSeconds = 0.15f;
    private const float FadeSeconds = 0.15f;

    private readonly Spinner _spinner = new();
    private Tween? _fade;

    public LoadingScreen()
        : base(Engine.Graphics.Layer.Loading)
    {
        (Name, TakesPresses, Visible) = ("loading", true, false);
        Add(new Box(Styles.Veil));
        Add(new Column(18) { Style = Styles.Toast, Alignment = Alignment.Center }
            .At(Place.Center(280, 250, y: 120))
            .With(_spinner, Ui.Line("読み込み中…", TypeScale.Tag.OnDark().Centered)));
    }

    public void Show()
    {
        if (!Visible)
        {
            (Visible, Opacity) = (true, 0);
            _fade = this.Tween(GraceSeconds, _ => { }).Then(FadeSeconds, t => Opacity = t);
            _spinner.Play();
        }
    }

    public void Hide()
    {
        Visible = false;
        _fade?.Kill();
        _spinner.Stop();
    }
}
