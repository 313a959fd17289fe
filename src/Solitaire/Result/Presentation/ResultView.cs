/*
 * Builds both outcomes of a game once, hidden, and switches between them each time Show is called.
 * Show also unlocks the screen, picks the buttons and opens the reward popup if asked, then
 * announces itself through OnShowed. The home, retry and mission buttons lock the screen before
 * their tap reaches the subscriber, and the next Show unlocks it. The card picture is set
 * separately, by ShowCards.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using R3;
using Sdks.Ads;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.Result.Adapter;
using Solitaire.Title.Presentation;

namespace Solitaire.Result.Presentation;

/// <summary>The outcome of a game and the ways on, all above the rectangle ad.</summary>
public sealed class ResultView : Canvas, IResultView
{
    private const float PictureHeight = 460;

    private readonly SuccessRewardConfirmationPopup _rewardPopup;
    private readonly BlackFrames _frames;
    /// <summary>
    /// A plain subject keeps no value, so a subscriber that comes after Show has run misses that
    /// showing.
    /// </summary>
    private readonly Subject<bool> _showed = new();

    private readonly Widget _success = Outcome(
        new Widget().With(new Image(Illustrations.Confetti), Ui.Celebrated(Illustrations.Trophy, 360)),
        "ゲームクリア！",
        "おめでとうございます！").Named("success");

    /// <summary>
    /// Themes 0 and 0 only fill the picture until ShowCards puts in the player's own.
    /// </summary>
    private readonly Image _fallenCards = new Image(Illustrations.FallenCards(0, 0)).Named("fallen-cards").Sized(520, 390);

    private readonly Widget _failure;

    private readonly Widget _missionComplete = new Row { Style = Styles.Lit(Palette.Pink), Padding = new(24, 0) }
        .Sized(Place.Auto, 72)
        .With(Ui.Caption("ミッション達成！", Icons.Star, TypeScale.Strong.OnDark()))
        .Named("mission-complete")
        .Inactive();

    private readonly Button _retry = Ui.PrimaryButton("もう一度あそぶ", Icons.Play).Named("play-again");
    private readonly Button _home = Ui.ToolButton("ホーム", Icons.Home).Named("home");
    private readonly Button _mission = Ui.ToolButton("ミッション", Icons.Mission).Named("mission");
    private readonly Button _offerWall = Ui.ToolButton("ポイントを貯める", Icons.Megaphone).Named("offer-wall").Inactive();

    public ResultView(SuccessRewardConfirmationPopup rewardPopup, BlackFrames frames)
    {
        (_rewardPopup, _frames) = (rewardPopup, frames);
        // Built here and not at its field, since a field initializer cannot read another instance
        // field such as _fallenCards.
        _failure = Outcome(new Widget().With(_fallenCards), "ざんねん…", "次こそクリアを目指しましょう！")
            .Named("failure");
        (OnTapHome, OnTapRetry, OnTapMission) = (Leaving(_home), Leaving(_retry), Leaving(_mission));
        Add(new Column(36) { Alignment = Alignment.Center, Padding = new(2 * Ui.Margin, 0) }
            .At(Place.Fill(0, 0, 0, AdLayout.RectangleHeight))
            .With(_success, _failure, _missionComplete, _retry, Ui.ButtonRow(_home, _mission, _offerWall)));
    }

    public Observable<Unit> OnTapHome { get; }

    public Observable<Unit> OnTapRetry { get; }

    /// <summary>This screen has no exchange button.</summary>
    public Observable<Unit> OnTapExchange => Observable.Never<Unit>();

    public Observable<Unit> OnTapMission { get; }

    /// <summary>
    /// Carries shouldShowReward: true when the same Show has opened the reward popup.
    /// </summary>
    public Observable<bool> OnShowed => _showed;

    public Observable<Unit> OnClosedRewardPopup => _rewardPopup.OnHide;

    /// <summary>
    /// Does not go through Leaving, so a tap here neither locks the screen nor brings back the
    /// bottom frame.
    /// </summary>
    public Observable<Unit> OnTapOfferWall => _offerWall.OnClick;

    /// <summary>
    /// During review the mission and offer-wall buttons are both hidden, even if canShowOW is true.
    /// Outside review the mission button is there, and the offer wall depends on canShowOW alone.
    /// </summary>
    public void Show(bool isSuccess, bool shouldShowReward, bool isInReview, bool canShowOW, bool isMissionComplete)
    {
        (Locked, Active, _frames.Bottom.Active) = (false, true, false);
        (_success.Active, _failure.Active, _missionComplete.Active) = (isSuccess, !isSuccess, isMissionComplete);
        (_mission.Active, _offerWall.Active) = (!isInReview, !isInReview && canShowOW);
        if (shouldShowReward)
        {
            _rewardPopup.Show();
        }

        // Sent last, so that subscribers find the screen and the popup already in place.
        _showed.OnNext(shouldShowReward);
    }

    public void ShowCards(int cardTheme, int cardNumberTheme) =>
        _fallenCards.Sprite = Illustrations.FallenCards(cardTheme, cardNumberTheme);

    public void Hide() => Active = false;

    private static Column Outcome(Widget picture, string title, string message) => new Column(8).Inactive().With(
        picture.Tall(PictureHeight),
        Ui.Line(title, TypeScale.Display.OnDark().Centered),
        Ui.Line(message, TypeScale.Strong.OnDark().Centered));

    /// <summary>
    /// Do acts only for a subscribed stream, and before the tap is passed on, so the lock and the
    /// bottom frame are set by the time the scene change is asked for.
    /// </summary>
    private Observable<Unit> Leaving(Button button) =>
        button.OnClick.Do(_ => (Locked, _frames.Bottom.Active) = (true, true));
}
