/*
 * Builds a new four-slide popup on each call of Popup. The first two slides use Sample, which
 * fills a real MissionListContent with a made-up mission, so a change to that row's look also
 * changes these pages. The last two slides use plain pictures.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Widgets;
using Solitaire.Common.Presentation;
using Solitaire.Mission.Domain;

namespace Solitaire.Mission.Presentation;

/// <summary>The pages that explain the missions.</summary>
internal static class MissionHowTo
{
    public static SlidePopup Popup() => new(
        "ミッションの遊び方",
        new Slide(
            "ミッションに挑戦しよう",
            "ゲームをクリアしたり動画を見たりすると\nゲージがたまっていきます。",
            Ui.Icon(Illustrations.Trophy, 180),
            Sample(progress: 1)),
        new Slide(
            "達成したらポイントをゲット",
            "「受け取る」をタップしましょう。\n「自動で受け取り」のミッションは\nタップしなくてもポイントが入ります。",
            Ui.Icon(Illustrations.Coin, 180),
            Sample(progress: 3)),
        new Slide(
            "ミッションは毎日更新",
            "日本時間の0時にリセットされます。\n達成したミッションのポイントは\nその日のうちに受け取りましょう。",
            Sketch.Steps(Ui.Badge(Icons.Clock, Palette.Blue, 200), Ui.Badge(Icons.Mission, Palette.Orange, 200))),
        new Slide(
            "ポイントをギフトに交換",
            "ためたポイントは、1pt＝1円分として\nギフトコードに交換できます。",
            Sketch.Steps(Ui.Icon(Illustrations.Coin, 200), Ui.Celebrated(Illustrations.GiftBox, 220))));

    /// <summary>
    /// The mission needs 3, so progress 1 reads "1/3" with a third of the bar, and progress 3 reads
    /// "3/3" with a full bar. Nothing here subscribes to the row's taps.
    /// </summary>
    private static Widget Sample(int progress)
    {
        var row = new MissionListContent();
        row.SetMissionEntity(new UserMission
        {
            Description = "3回クリア",
            Tag = MissionTags.Clear,
            CurrentValue = progress,
            RequiredValue = 3,
        });
        return Sketch.Of(row);
    }
}
