/*
 * Lists the missions as reusable rows and passes their taps on through subjects of its own.
 * SetMissionList fills the rows, creating new ones when the count changes, and Appear makes the
 * hidden screen visible. Because subscribers listen to the view's subjects and not to the rows,
 * they need not subscribe again when rows are replaced.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Sdks.Ads;
using Solitaire.Common.Presentation;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.Mission.Adapter;
using Solitaire.Mission.Domain;

namespace Solitaire.Mission.Presentation;

/// <summary>The mission screen: today's missions in a scrolling list, and their how-to.</summary>
public sealed class MissionListView : Canvas, IMissionListView
{
    private readonly Subject<int> _get = new();
    private readonly Subject<string> _challenge = new();
    private readonly Subject<Unit> _watchVideo = new();
    private readonly Button _close = Ui.IconButton(Icons.Back).Named("back");
    private readonly SlidePopup _howTo = MissionHowTo.Popup();
    private readonly Column _rows = new(22) { Padding = new(Ui.Margin, 16) };
    private readonly Column _empty = Ui.EmptyState("挑戦できるミッションはありません。\nまた明日お越しください。", TypeScale.Strong.OnDark());

    public MissionListView()
    {
        var howTo = Ui.IconButton(Icons.Help).Named("how-to");
        var intro = new Row(28) { Style = Styles.Glass, Padding = new(36, 0) }.With(
            Ui.Icon(Illustrations.Trophy, 150),
            new Column(8) { Alignment = Alignment.Center }.Growing().With(
                Ui.Line("達成してポイントをゲット！", TypeScale.Heading.OnDark()),
                Ui.Line("毎日0時（日本時間）に更新されます", TypeScale.Caption.In(Palette.Mist))));
        // The bottom inset keeps the list clear of the banner's height plus 10. The how-to popup
        // is added last and outside the safe-area adjuster, as a layer of its own.
        this.With(
            new SafeAreaAdjuster().With(
                new Column(12).At(Place.Fill(0, 0, 0, AdLayout.BannerHeight + 10)).With(
                    Ui.Header("ミッション", _close, howTo),
                    intro.At(Place.TopBar(190, margin: Ui.Margin)),
                    new Widget().Growing().With(Ui.Scroll(_rows).Named("missions"), _empty))),
            _howTo);

        howTo.OnClick.Runs(ShowTutorial);
        Visible = false;
    }

    public Observable<int> OnTapGetButton => _get;

    public Observable<string> OnTapChallengeButton => _challenge;

    public Observable<Unit> OnTapWatchRv => _watchVideo;

    public Observable<Unit> OnTapCloseButton => _close.OnClick;

    public void Appear() => Visible = true;

    public void ShowTutorial() => _howTo.Show();

    public void SetMissionList(UserMission[] missionEntities)
    {
        // Going from 5 missions to 5 refills the same rows; going from 5 to 4 destroys all five
        // and makes four new ones.
        if (_rows.Children.Count != missionEntities.Length)
        {
            _rows.DestroyChildren();
            _rows.With(missionEntities.Select(_ => NewRow()));
        }

        // Rows and missions are paired by position, so their counts must match here. The cast
        // requires _rows to hold nothing but MissionListContent.
        foreach (var (row, mission) in _rows.Children.Cast<MissionListContent>().Zip(missionEntities))
        {
            row.SetMissionEntity(mission);
        }

        _empty.Active = missionEntities.Length == 0;
    }

    /// <summary>
    /// Connects the row to the view's subjects once, at creation; a row added without this would
    /// show its buttons but its taps would reach nobody.
    /// </summary>
    private MissionListContent NewRow()
    {
        var row = new MissionListContent();
        row.OnTapGet.Subscribe(_get.OnNext);
        row.OnTapChallenge.Subscribe(_challenge.OnNext);
        row.OnTapWatchRv.Subscribe(_watchVideo.OnNext);
        return row;
    }
}
