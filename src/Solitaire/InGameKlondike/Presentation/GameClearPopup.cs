/*
 * Celebrates a win with a trophy, a blinking prompt and falling confetti. Show stores the caller's
 * callback and starts both animations; a tap runs Close, which stops the blink, hides the popup
 * and then calls back.
 */
using System.Numerics;
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Tweens;
using Engine.Widgets;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.InGameKlondike.Presentation;

/// <summary>The celebration of a win. A tap anywhere closes it.</summary>
public sealed class GameClearPopup : PopupBase
{
    private const float BlinkSeconds = 1;
    private const float ConfettiSeconds = 1.4f;
    private const float ConfettiDrop = 360;

    private readonly Label _prompt = Ui.Line("タップして次へ", TypeScale.Heading.OnDark().Centered);
    private readonly Image _confetti = new(Illustrations.Confetti);
    private Action? _onClosed;
    private Tween? _blink;

    public GameClearPopup()
    {
        PopupDuration = 0.4f;
        Panel.Style = null;
        Panel.With(
            new Widget().Tall(460).With(Ui.Icon(Illustrations.Sunburst, 900), Ui.Icon(Illustrations.Trophy, 440)),
            Ui.Line("ゲームクリア！", TypeScale.Display.OnDark().In(Palette.Gold).Centered),
            Ui.Line("おめでとうございます", TypeScale.Title.OnDark().Centered),
            _prompt.Tall(200));
        Add(_confetti.At(Place.Center(946, 640, y: -420)));
        Add(new Button().Named("game-clear")).OnClick.Runs(Close);
    }

    public void Show(Action onClosedCallback)
    {
        Show();
        _onClosed = onClosedCallback;
        // A blink killed midway can leave the prompt half faded, so each showing starts from full
        // opacity.
        _prompt.Opacity = 1;
        // The looping tween is kept so that Close can kill it.
        _blink = _prompt.FadeTo(0, BlinkSeconds, Ease.InCubic).Loop(LoopType.Yoyo);
        _confetti.Tween(ConfettiSeconds, t =>
        {
            // At t = 0 the offset is -360 and the confetti is invisible; at 0.5 it is -180 and
            // half opaque; at 1 it rests at 0.
            _confetti.Position = new Vector3(0, ConfettiDrop * (t - 1), 0);
            _confetti.Opacity = t;
        });
    }

    private void Close()
    {
        _blink?.Kill();
        Hide();
        _onClosed?.Invoke();
    }
}
