/*
 * Turns the player's consent into OnRepairData: Ask opens the popup with Confirm as its action,
 * and Confirm signals the subscribers and then puts up a notice.
 */
using System.Numerics;
using Art;
using Art.Pictures;
using Art.Widgets;
using R3;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.SettingMenu.Adapter;

namespace Solitaire.SettingMenu.Presentation;

/// <summary>Asks before the saved game is repaired.</summary>
public sealed class ConfirmRepairDataPopup(IGenericDisplay display)
    : ConfirmationPopup(
        Ui.Badge(Icons.Repair, Palette.Blue),
        "データを修復しますか？",
        "ゲームを再開できないときにお試しください。\nプレイ途中のゲームは終了します。\nポイントや戦績はそのまま残ります。",
        Ui.PrimaryButton("修復する", Icons.Repair)),
    IRepairDataTrigger
{
    private static readonly Vector2 NoticeSize = new(1120, 700);

    /// <summary>
    /// Kept private so that the signal can come only from Confirm.
    /// </summary>
    private readonly Subject<Unit> _confirmed = new();

    public Observable<Unit> OnRepairData => _confirmed;

    /// <summary>
    /// Confirm is handed over as a callback, so opening the popup signals nothing by itself.
    /// </summary>
    public void Ask() => Show(Confirm);

    private void Confirm()
    {
        _confirmed.OnNext(Unit.Default);
        display.Show("", "修復が完了しました", NoticeSize);
    }
}
