/*
 * Shows one mission as a card that can be refilled with another mission at a later time.
 * SetMissionEntity stores the mission and derives the texts, gauge, badge and visible button from
 * it. The tap streams read the stored mission when a tap arrives, so subscriptions made before a
 * refill stay valid and report the new mission.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Widgets;
using R3;
using SkiaSharp;
using Solitaire.Mission.Domain;

namespace Solitaire.Mission.Presentation;

/// <summary>One mission's row: what to do, how far the player is, and the one button that fits.</summary>
public sealed class MissionListContent : Box
{
    private const float RowHeight = 216;

    private readonly Widget _badge = new Widget().Sized(100, 100);
    private readonly Label _description = new("", TypeScale.Strong) { MaxLines = 2 };
    private readonly MissionContentGauge _gauge = new();
    private readonly Button _get = RowButton("受け取る", Icons.Gift, Palette.Orange).Named("get");
    private readonly Button _challenge = RowButton("挑戦する", Icons.Play, Palette.Teal).Named("challenge");
    private readonly Button _watchVideo = RowButton("動画を見る", Icons.Video, Palette.Blue).Named("watch-video");
    private readonly Box _highlight = new(Styles.Chosen with { Radius = Styles.Card.Radius });
    private readonly Row _received = Ui.Caption("受取済み", Icons.Check, TypeScale.Strong.In(Palette.Green));
    private readonly Row _automatic = Ui.Tag("自動で受け取り", Palette.Violet);
    /// <summary>
    /// Starts as a blank mission, so the tap streams have something to read before the first fill.
    /// </summary>
    private UserMission _mission = new();

    public MissionListContent()
        : base(Styles.Card) => this.Tall(RowHeight).With(
            _highlight,
            new Row(22) { Padding = new(26, 0) }.With(
                _badge,
                new Column(10) { Alignment = Alignment.Center }.Growing().With(_description, _gauge),
                new Column(18) { Alignment = Alignment.Center }
                    .Sized(236, RowHeight)
                    .With(_get, _challenge, _watchVideo, _received, _automatic)));

    /// <summary>
    /// The lambda reads the field at the tap, not at the subscription, so a reused row sends the id
    /// of the mission it shows now.
    /// </summary>
    public Observable<int> OnTapGet => _get.OnClick.Select(_ => _mission.MissionId);

    public Observable<string> OnTapChallenge => _challenge.OnClick.Select(_ => _mission.Tag);

    /// <summary>The button stays disabled from its tap until the row is filled again.</summary>
    public Observable<Unit> OnTapWatchRv => _watchVideo.OnClick.Do(_ => _watchVideo.Interactable = false);

    public void SetMissionEntity(UserMission mission)
    {
        _mission = mission;
        _description.Text = mission.Description;
        _gauge.SetCount(mission.CurrentValue, mission.RequiredValue);
        // The badge depends on the tag, so the old one is destroyed first; without that, a
        // refilled row would pile up badges.
        _badge.DestroyChildren();
        _badge.Add(BadgeFor(mission.Tag));

        var isVideo = mission.Tag == MissionTags.Reward;
        // These four flags split the cases so that just one of get, received, challenge and
        // watch-video is active. A fulfilled mission shows get until its reward is received; an
        // unfulfilled one shows watch-video for the Reward tag and challenge for other tags.
        _highlight.Active = _get.Active = mission.IsFulfilled && !mission.IsReceivedReward;
        _received.Active = mission.IsFulfilled && mission.IsReceivedReward;
        _challenge.Active = !mission.IsFulfilled && !isVideo;
        _watchVideo.Active = !mission.IsFulfilled && isVideo;
        // Undoes the disabling done by a tap, so a refill is what lets the player watch again.
        _watchVideo.Interactable = true;
        // Independent of the four states above, so this tag can stand beside a button or the
        // received caption.
        _automatic.Active = mission.IsAutoCorrect;
    }

    private static Button RowButton(string text, Sprite icon, SKColor color) =>
        Ui.Button(text, icon, color, TypeScale.Compact).Tall(92);

    private static Box BadgeFor(string tag)
    {
        var (icon, color) = tag switch
        {
            MissionTags.Clear => (Icons.Trophy, Palette.Orange),
            MissionTags.Restart => (Icons.Restart, Palette.Green),
            MissionTags.Reward => (Icons.Video, Palette.Blue),
            MissionTags.UseAuto => (Icons.Auto, Palette.Red),
            MissionTags.UseShuffle => (Icons.Shuffle, Palette.Violet),
            MissionTags.UseTrick => (Icons.Trick, Palette.Pink),
            _ => (Icons.Star, Palette.Teal),
        };
        return Ui.Badge(icon, color, 100);
    }
}
