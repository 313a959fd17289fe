/*
 * Builds the title screen hidden and fills it from a view model on each Show. Show opens the
 * popups the model asks for, switches the entries on or off and updates the statistics. The start
 * button and the exchange and settings tabs set Locked when tapped, and the next Show clears it.
 * The two popups are nodes of their own that are passed in, so hiding this view does not hide
 * them.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.Title.Adapter;

namespace Solitaire.Title.Presentation;

/// <summary>The hub: the logo, the statistics, the start button and the entries to the other screens.</summary>
public sealed class TitleView : Canvas, ITitleView
{
    private readonly LoginRewardConfirmationPopup _loginReward;
    private readonly MissionCautionPopup _missionCaution;
    private readonly PlayerResultsDisplay _results = new PlayerResultsDisplay().Tall(340);
    private readonly TabBar _tabs = new();
    private readonly Button _mission = Ui.MenuRow("デイリーミッション", Icons.Mission, Palette.Teal).Named("mission");
    private readonly Button _offerWall = Ui.MenuRow("ポイントを貯める", Icons.Megaphone, Palette.Pink).Named("offer-wall");

    public TitleView(
        LoginRewardConfirmationPopup loginReward, MissionCautionPopup missionCaution, FooterAdjusterInSafeArea footer)
    {
        (_loginReward, _missionCaution) = (loginReward, missionCaution);
        var start = Ui.Button("ゲームスタート", Icons.Play, Palette.Orange, TypeScale.Figure).Tall(180).Named("start");

        // A game has no difficulty to choose, so these do the same as start and stay out of the layout.
        Button[] levels =
        [
            Ui.SecondaryButton("かんたん").Named("easy"),
            Ui.SecondaryButton("ふつう").Named("normal"),
            Ui.SecondaryButton("むずかしい").Named("hard"),
        ];

        // The bottom edge is kept clear by TabBar.Clearance so that the content does not run under
        // the tab bar, which is added separately in the footer.
        Add(new Column(52) { Alignment = Alignment.Center, Padding = new(2 * Ui.Margin, 0) }
            .At(Place.Fill(0, 0, 0, TabBar.Clearance))
            .With(
                new Image(Illustrations.Logo),
                _results,
                start,
                Ui.ButtonRow(levels).Inactive(),
                new Column(24).With(_mission, _offerWall)));
        Add(footer.With(_tabs));
        TabBar.MarkCurrent(_tabs.Home);

        // The four buttons become one stream, so a subscriber cannot tell which of them was
        // tapped.
        OnTapStart = levels.Prepend(start).Select(Locking).Merge();
        (OnTapExchange, OnTapSettings) = (Locking(_tabs.Exchange), Locking(_tabs.Settings));
        // Keeps the screen hidden until the first Show brings the player's data.
        Hide();
    }

    public Observable<Unit> OnTapStart { get; }

    public Observable<Unit> OnTapExchange { get; }

    public Observable<Unit> OnTapSettings { get; }

    public Observable<Unit> OnTapOfferWall => _offerWall.OnClick;

    public Observable<Unit> OnTapMission => _mission.OnClick;

    public void Show(TitleViewModel model)
    {
        // The two popups are decided independently, so both can open in the same call.
        if (model.ShouldShowMissionCaution)
        {
            _missionCaution.Show();
        }

        if (model.ShouldShowReward)
        {
            _loginReward.Show();
        }

        _tabs.Exchange.Active = !model.IsInReview;
        // The offer wall needs both conditions: a player with enough wins still does not see it
        // during a review, nor does one with too few wins outside it.
        _offerWall.Active = !model.IsInReview && model.CanShowOW;
        _mission.Active = !model.IsInReview && model.OnMission;

        (_results.PlayCount, _results.WinCount) = (model.PlayCount, model.WinCount);
        (_results.WinRate, _results.BestTime) = (model.WinRate, model.BestTime);
        _results.Show();
        (Active, Locked) = (true, false);
    }

    public void Hide()
    {
        _results.Hide();
        Active = false;
    }

    /// <summary>
    /// Do runs as the click passes through, so Locked is already true when the subscriber begins to
    /// load the next scene. It takes effect only while the returned stream has a subscriber.
    /// </summary>
    private Observable<Unit> Locking(Button button) => button.OnClick.Do(_ => Locked = true);
}
