using System.Numerics;
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Sdks.Ads;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.Advertisement.Presentation;

/// <summary>Frames the trap ad, in front of the scene's other popups.</summary>
public sealed class TrapBackgroundPopup : PopupBase
{
    private readonly Subject<Unit> _close = new();
    private readonly Button _closeButton = Ui.PlainButton("閉じる", Icons.Close).Named("trap-close");

    public TrapBackgroundPopup()
    {
        // The ad appears at once and at the screen's centre, so the frame does not grow and is as high above as below.
        PopupDuration = 0;
        Position = -Vector3.UnitZ;
        Panel.With(
            Ui.Caption("広告", Icons.Megaphone, TypeScale.Title).Tall(Ui.ButtonHeight),
            new Box(Styles.Well).Sized(AdLayout.RectangleWidth, AdLayout.RectangleHeight).With(
                Ui.EmptyState("表示できる広告はありません", TypeScale.Caption)),
            _closeButton);
    }

    public Observable<Unit> OnClose => _close;

    public override void Initialize() => _closeButton.OnClick.Runs(() =>
    {
        _close.OnNext(Unit.Default);
        Hide();
    });
}
