/*
 * Hides the drawn prize under a scratch cover until enough of it is rubbed away. Show picks the
 * prize and restores the cover, the cover's OnScratched leads to Reveal, and Reveal fades the
 * cover and activates the fitting buttons. Hide switches them off again, so the next opening
 * starts without them.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.Omikuji.Adapter;
using Solitaire.Omikuji.Domain;

namespace Solitaire.Omikuji.Presentation;

/// <summary>A scratch card over the drawn prize. Its buttons come once it has been scratched.</summary>
public sealed class OmikujiResultPopup : PopupBase, IOmikujiResultPopup
{
    /// <summary>
    /// The order is that of the prize indexes: the first five match OmikujiPrizes.Tickets and the
    /// sixth is NoPrize.
    /// </summary>
    private static readonly string[] Fortunes = ["大吉", "中吉", "小吉", "吉", "末吉", "はずれ"];

    private readonly PaintableImage _scratch = new(Illustrations.ScratchCover, new(90, 90), paintThreshold: 0.5f);
    private readonly Widget[] _prizes = [.. Fortunes.Select(Prize)];
    private readonly Button _reChallenge = Ui.PrimaryButton("もう一度引く", Icons.Restart).Named("re-challenge");
    private readonly Button _confirm = Ui.PrimaryButton("ポイントを確認する", Icons.Check).Named("confirm-points");
    private readonly Button _close = Ui.PlainButton("閉じる").Named("close");
    private int _prizeIndex;
    /// <summary>
    /// Outlives a closing of the popup. First blank: the button is offered, and tapping it sets
    /// this flag. Second blank: no button, and the flag is cleared, so a later blank offers it
    /// again.
    /// </summary>
    private bool _hasReChallenged;

    public OmikujiResultPopup()
    {
        // The six prizes share one box, with the cover added after them so that it lies on top.
        Panel.With(
            Ui.Title("今日の運勢は？"),
            new Box(Styles.Well).Tall(Illustrations.ScratchCover.Height).With(_prizes).With(_scratch.Named("scratch")),
            _reChallenge.Inactive(),
            _confirm.Inactive(),
            _close.Inactive());

        _reChallenge.OnClick.Do(_ => _hasReChallenged = true).Merge(_close.OnClick).Runs(Hide);
        _scratch.OnScratched.Runs(Reveal);
    }

    public Observable<Unit> OnReChallenge => _reChallenge.OnClick;

    public Observable<Unit> OnComfirmPoint => _confirm.OnClick;

    public void Show(int prizeIndex)
    {
        Show();
        _prizeIndex = prizeIndex;
        foreach (var (index, prize) in _prizes.Index())
        {
            prize.Active = index == prizeIndex;
        }

        // Reset switches painting off, so CanPaint must be set after it.
        _scratch.Reset();
        _scratch.CanPaint = true;
    }

    public override void Hide()
    {
        (_scratch.CanPaint, _reChallenge.Active, _confirm.Active, _close.Active) = (false, false, false, false);
        base.Hide();
    }

    /// <summary>
    /// NoPrize has no entry in Tickets, so it is tested before the lookup, which would otherwise
    /// run out of range.
    /// </summary>
    private static Column Prize(string fortune, int index) => new Column(16) { Alignment = Alignment.Center }.With(
        Ui.Line(fortune, TypeScale.Display.In(index == OmikujiPrizes.NoPrize ? Palette.SoftInk : Palette.Red).Centered),
        Ui.Title(index == OmikujiPrizes.NoPrize ? "ざんねん…" : $"{OmikujiPrizes.Tickets[index]}ポイント"));

    private void Reveal()
    {
        (_close.Active, _scratch.CanPaint) = (true, false);
        _scratch.DisappearScratch();
        if (_prizeIndex == OmikujiPrizes.NoPrize)
        {
            // A blank may be drawn again, but not twice running.
            (_reChallenge.Active, _hasReChallenged) = (!_hasReChallenged, false);
        }
        else
        {
            _confirm.Active = true;
        }
    }
}
