/*
 * Shows a brief notice whenever the browser reports a failure. The constructor builds the toast
 * hidden and subscribes to the event; each failure then restarts one tween that fades in, holds
 * and fades out.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Nodes;
using Engine.Tweens;
using Engine.Widgets;

namespace Solitaire.Launch.Presentation;

/// <summary>Says for a moment that a link did not open. It lies over everything, consent too, and takes no press.</summary>
public sealed class LinkFailureToast : Canvas
{
    public const string Message = "ページを開けませんでした";

    private const float FadeSeconds = 0.2f;
    private const float ShownSeconds = 2.5f;

    private Tween? _tween;

    public LinkFailureToast(Browser browser)
        : base(Engine.Graphics.Layer.Alert)
    {
        (Name, Visible) = ("link-failed", false);
        Add(new Row(20) { Style = Styles.Toast, Padding = new(44, 0), Alignment = Alignment.Center }
            .At(Place.Bottom(720, 132, y: 300))
            .With(Ui.Icon(Icons.Link, 52, Palette.White), Ui.Line(Message, TypeScale.Strong.OnDark())));
        browser.Failed += _ => Show();
    }

    private void Show()
    {
        // Without this, a failure during a running notice would leave two tweens setting Opacity,
        // and the older would hide the toast early.
        _tween?.Kill();
        (Visible, Opacity) = (true, 0);
        // The whole notice lasts 0.2 + 2.5 + 0.2 = 2.9 seconds.
        _tween = this.Tween(FadeSeconds, t => Opacity = t)
            .Then(ShownSeconds, _ => { })
            .Then(FadeSeconds, t => Opacity = 1 - t)
            .OnComplete(() => Visible = false);
    }
}
