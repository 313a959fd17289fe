/*
 * Lays out the settings screen once in its constructor and refreshes it from a view model on each
 * Show. Some rows are handled here, opening a popup or a browser page, while the tabs, the gift
 * codes, the point history and the test button are only exposed as observables for a subscriber to
 * act on. The latest view model is kept in a field that the tap handlers read, so they need no new
 * subscription when it changes. Show also passes the guideline text on to its popup.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Hosting;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.SettingMenu.Adapter;
using Solitaire.TestFeature;

namespace Solitaire.SettingMenu.Presentation;

/// <summary>The settings screen: the player's nickname over a menu of popups, screens and links.</summary>
public sealed class SettingMenuView : Canvas, ISettingMenuView, ICpeTestView
{
    private readonly TabBar _tabs = new();
    private readonly Button _giftCodes = Ui.MenuRow("ギフトコード一覧", Icons.Ticket, Palette.Pink).Named("gift-codes");
    private readonly Button _pointHistory = Ui.MenuRow("ポイント履歴", Icons.History, Palette.Violet).Named("point-history");
    private readonly Button _campaign = Ui.MenuRow("キャンペーン", Icons.Star, Palette.Red).Named("special-campaign");
    /// <summary>
    /// Placed in the support section but made inactive here, and Show does not activate it.
    /// </summary>
    private readonly Button _cpeTest = Ui.PlainButton("CPEテスト").Named("cpe-test").Inactive();
    private readonly Label _nickName = Ui.Line("", TypeScale.Title.OnDark()).Named("nickname");
    /// <summary>
    /// Kept as a field so that Show can switch off the heading and both rows together.
    /// </summary>
    private readonly Column _points;
    private readonly GuideLinePopup _guideLinePopup;
    /// <summary>
    /// Starts as an empty model so that the tap handlers have one to read before the first Show.
    /// </summary>
    private SettingMenuViewModel _viewModel = new();

    public SettingMenuView(
        GameSettingsPopup gameSettingsPopup,
        ConfirmRepairDataPopup repairPopup,
        AboutUsPopup aboutUsPopup,
        GuideLinePopup guideLinePopup,
        FooterAdjusterInSafeArea footer,
        AppEnvironment app,
        ExternalServiceURL links,
        Browser browser)
    {
        _guideLinePopup = guideLinePopup;
        var gameSettings = Ui.MenuRow("ゲーム設定", Icons.Settings, Palette.Teal).Named("game-settings");
        var repair = Ui.MenuRow("データ修復", Icons.Repair, Palette.Blue).Named("repair");
        var bugReport = Ui.LinkRow("不具合の報告", Icons.Chat, Palette.Green).Named("bug-report");
        var aboutUs = Ui.MenuRow("このアプリについて", Icons.Info, Palette.Blue).Named("about-us");
        // Has to be built before the layout below, which places it between the game and support
        // sections.
        _points = Section("ポイント", _giftCodes, _pointHistory);
        Add(new SafeAreaAdjuster { IsBannerMode = true }).With(
            Ui.Header("設定"),
            new Column(44).At(Place.TopBar(Place.Auto, Ui.HeaderHeight, Ui.Margin)).With(
                NamePlate(),
                _campaign,
                Section("ゲーム", gameSettings, repair),
                _points,
                Section("サポート", bugReport, aboutUs, _cpeTest),
                Ui.Line($"Ver {app.Version}", TypeScale.Caption.In(Palette.Mist).Centered)),
            footer.With(_tabs));
        TabBar.MarkCurrent(_tabs.Settings);

        // The lambda reads the field at the moment of the tap, so the popup gets the model of the
        // latest Show. Passing the model itself here would tie it to the empty initial one.
        gameSettings.OnClick.Runs(() => gameSettingsPopup.Show(_viewModel));
        repair.OnClick.Runs(repairPopup.Ask);
        aboutUs.OnClick.Runs(() => aboutUsPopup.Show(_viewModel.IsInReview));
        bugReport.OnClick.Runs(() => browser.Open(links.MyLineUrl));
        _campaign.OnClick.Runs(() => browser.Open(_viewModel.SpecialCampaignURL));
    }

    public Observable<Unit> OnTapHome => _tabs.Home.OnClick;

    /// <summary>
    /// The lottery is reached through the tab bar's Exchange button.
    /// </summary>
    public Observable<Unit> OnTapLottery => _tabs.Exchange.OnClick;

    public Observable<Unit> OnTapGiftCodeList => _giftCodes.OnClick;

    public Observable<Unit> OnTapPointHistory => _pointHistory.OnClick;

    /// <summary>Its button is never shown.</summary>
    public Observable<Unit> OnCpeTest => _cpeTest.OnClick;

    public void Show(SettingMenuViewModel viewModel)
    {
        (_viewModel, Visible) = (viewModel, true);
        // The text is set now, so the guideline popup already holds it whenever it is opened; this
        // view does not open it.
        _guideLinePopup.SetMessage(viewModel.GuidlineText);
        _nickName.Text = viewModel.NickName;
        _campaign.Active = viewModel.SpecialCampaignOn;
        // During a store review the whole points section is hidden, not just its buttons.
        _points.Active = !viewModel.IsInReview;
    }

    public void Hide() => Visible = false;

    private static Column Section(string heading, params IEnumerable<Button> rows) =>
        new Column(20).With(Ui.Line(heading, TypeScale.Strong.OnDark())).With(rows);

    /// <summary>
    /// Wraps the _nickName label that Show fills in; the label is empty until then.
    /// </summary>
    private Row NamePlate() => new Row(26) { Style = Styles.Glass, Padding = new(28, 0) }.Tall(156).With(
        Ui.Badge(Icons.Crown, Palette.Orange, 100),
        new Column { Alignment = Alignment.Center }.Growing()
            .With(Ui.Line("ニックネーム", TypeScale.Caption.In(Palette.Mist)), _nickName));
}
