/*
 * Shows a caution with a tick box for not seeing it again. Closing it raises OnHide, which
 * OnNoMoreCaution passes on only if the box is ticked.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.Title.Adapter;

namespace Solitaire.Title.Presentation;

/// <summary>Warns that missions, and the rewards that were not collected, end with the day.</summary>
public sealed class MissionCautionPopup : PopupBase, IMissionCautionPopup
{
    private readonly Toggle _noMore = Ui.CheckBox("今後は表示しない").Named("no-more");

    public MissionCautionPopup()
    {
        var close = Ui.SecondaryButton("閉じる").Named("close");
        Panel.With(
            Ui.Badge(Icons.Mission, Palette.Teal),
            Ui.Title("ミッションのご注意"),
            Ui.Message("ミッションは毎日0時（日本時間）に\nリセットされます。\n報酬はその日のうちにお受け取りください。"),
            close,
            _noMore);
        close.OnClick.Runs(Hide);
    }

    public Observable<Unit> OnNoMoreCaution => OnHide.Where(_ => _noMore.IsOn);

    public override void Hide()
    {
        // The tick is cleared after base.Hide because OnNoMoreCaution reads it when OnHide fires;
        // clearing it first would lose the answer.
        base.Hide();
        _noMore.IsOn = false;
    }
}
