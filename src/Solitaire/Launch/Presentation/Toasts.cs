using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Tweens;
using Engine.Widgets;
using SkiaSharp;
using Solitaire.Common.Points;

namespace Solitaire.Launch.Presentation;

/// <summary>A line that shows for a moment near the bottom. It lies over everything, consent too, and takes no press.</summary>
public abstract class Toast : Canvas
{
    private const float FadeSeconds = 0.2f;
    private const float ShownSeconds = 2.5f;

    private readonly Label _line;
    private Tween? _tween;

    protected Toast(string name, Sprite icon, SKColor iconColor)
        : base(Engine.Graphics.Layer.Alert)
    {
        (Name, Visible) = (name, false);
        _line = Ui.Line("", TypeScale.Strong.OnDark());
        Add(new Row(20) { Style = Styles.Toast, Padding = new(44, 0), Alignment = Alignment.Center }
            .At(Place.Bottom(720, 132, y: 300))
            .With(Ui.Icon(icon, 52, iconColor), _line));
    }

    protected void Show(string text)
    {
        _tween?.Kill();
        (_line.Text, Visible, Opacity) = (text, true, 0);
        _tween = this.Tween(FadeSeconds, t => Opacity = t)
            .Then(ShownSeconds, _ => { })
            .Then(FadeSeconds, t => Opacity = 1 - t)
            .OnComplete(() => Visible = false);
    }
}

/// <summary>Says that a link did not open.</summary>
public sealed class LinkFailureToast : Toast
{
    public const string Message = "ページを開けませんでした";

    public LinkFailureToast(Browser browser)
        : base("link-failed", Icons.Link, Palette.White) => browser.Failed += _ => Show(Message);
}

/// <summary>Says what the points server paid, wherever a payout was made.</summary>
public sealed class PaidPointsToast : Toast
{
    public PaidPointsToast(PointsJournal journal)
        : base("points-paid", Icons.Gift, Palette.Gold) => journal.Paid += points => Show(Text(points));

    public static string Text(int points) => $"{points:N0} ポイント獲得！";
}
