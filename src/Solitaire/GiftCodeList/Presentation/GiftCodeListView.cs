/*
 * Builds the gift-code screen once, in the constructor, and refills its list at each Show. Show
 * replaces the rows with one GiftCodeUIViewContent per code and listens to each row's copy button,
 * which leads to the clipboard and a message. Back and the footer tabs are only exposed as
 * observables for others to act on, while the how-to popup and the redeem page are opened from
 * here.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.GiftCodeList.Adapter;
using Solitaire.GiftCodeList.Domain;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Presentation.Layout;

namespace Solitaire.GiftCodeList.Presentation;

/// <summary>The gift-code screen: the recent codes, each with a copy button, and how to redeem them.</summary>
public sealed class GiftCodeListView : Canvas, IGiftCodeListView
{
    public const string CopiedMessage = "コピーしました";

    private readonly IGenericDisplay _display;
    private readonly IClipboard _clipboard;
    private readonly Browser _browser;
    private readonly GiftCodeSettings _settings;
    private readonly Button _back = Ui.IconButton(Icons.Back).Named("back");
    private readonly TabBar _tabs = new();
    private readonly Column _rows = new(22) { Padding = new(Ui.Margin, 12) };
    /// <summary>
    /// Inactive until a Show finds no rows, so the screen does not claim to be empty before the
    /// first one.
    /// </summary>
    private readonly Column _empty = Ui.EmptyState("", TypeScale.Strong.OnDark()).Inactive();

    public GiftCodeListView(
        FooterAdjusterInSafeArea footer,
        IGenericDisplay display,
        IClipboard clipboard,
        Browser browser,
        GiftCodeSettings settings)
    {
        (_display, _clipboard, _browser, _settings) = (display, clipboard, browser, settings);
        var selectBrand = new SelectGiftCoPopup();
        var howTo = Ui.SecondaryButton("使い方", Icons.Help).Named("how-to");
        var charge = Ui.PrimaryButton("Amazonにチャージ", Icons.Link).Named("charge");
        // The number of days comes from the constant that the filter uses, so the note and the
        // list cannot drift apart.
        var note = $"過去{GiftCodeListService.DaysListed}日間に交換したコードを表示しています";
        this.With(
            new SafeAreaAdjuster().With(
                new Column(16).At(Place.Fill(0, 0, 0, TabBar.Clearance)).With(
                    Ui.Header("ギフトコード一覧", _back),
                    new Row(24) { Padding = new(Ui.Margin, 0) }.With(howTo.Growing(3), charge.Growing(5)),
                    Ui.Line(note, TypeScale.Caption.OnDark().Centered).Tall(60),
                    new Widget().Growing().With(Ui.Scroll(_rows).Named("codes"), _empty)),
                footer.With(_tabs)),
            selectBrand);

        howTo.OnClick.Runs(selectBrand.Show);
        charge.OnClick.Runs(GoToAmazon);
    }

    public Observable<Unit> OnBack => _back.OnClick;

    public Observable<Unit> OnHome => _tabs.Home.OnClick;

    public Observable<Unit> OnLottery => _tabs.Exchange.OnClick;

    public Observable<Unit> OnSettingMenu => _tabs.Settings.OnClick;

    public void Show(GiftCodeListViewSignal viewSignal)
    {
        _rows.DestroyChildren();
        foreach (var code in viewSignal.GiftCodeList)
        {
            var row = _rows.Add(new GiftCodeUIViewContent());
            row.Initialize(code);
            // The row is new, so it gets just one subscription. Reusing rows across calls would
            // add another each time and copy repeatedly on one tap.
            row.OnCopyGiftCode.Subscribe(CopyGiftCode);
        }

        // Counts the children rather than the signal's codes, so it relies on DestroyChildren
        // having already taken the old rows out.
        _empty.Active = _rows.Children.Count == 0;
    }

    public void CopyGiftCode(string code)
    {
        _clipboard.SetText(code);
        _display.Show("", CopiedMessage);
    }

    public void GoToAmazon() => _browser.Open(_settings.AmazonUrl);
}
