/*
 * Checks the point history screen, which merges gained points and exchanges into one text. Tests
 * replace the server's answers before opening the scene, because the scene asks for them as it
 * opens. They then compare the text, the scroll position, or the scene that a button leads to.
 */
using Engine.Widgets;
using Solitaire.Harness;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.PointHistory;

public sealed class PointHistoryTests
{
    [Fact]
    public async Task Movements_are_listed_newest_first_and_unreadable_dates_last()
    {
        await using var app = await TestApp.Start();
        // With ten days, the limit falls between the records of 11:59:59 and 12:01:00 on 22 March:
        // the older one is listed as expired (失効), the newer as gained (獲得).
        app.Get<AppInfoEntity>().PointExpiredDays = 10;
        app.AnswerPoints("point/history", """
            [{ "point": 1, "updated_date": "some day" },
             { "point": 2, "updated_date": "2030-03-22 11:59:59" },
             { "point": 3, "updated_date": "2030-03-22 12:01:00" },
             { "point": 1000, "updated_date": "2030-03-30 08:00:00" }]
            """);
        app.AnswerPoints("exchange/history", """
            [{ "point": 100, "exchange_date": "2030-03-30 08:00:00" },
             { "point": 200, "exchange_date": "2030-03-31 21:05:09" },
             { "point": 300, "exchange_date": "2029-01-01 00:00:00" }]
            """);

        await app.Open(SceneNames.PointHistory);

        // Exchanges don't expire, not even the one from 2029. At equal times the gain comes before
        // the exchange. A date that can't be read is printed as it came, at the end.
        Assert.Equal(
            """
            2030/03/31 21:05:09    交換    200ポイント
            2030/03/30 08:00:00    獲得    1000ポイント
            2030/03/30 08:00:00    交換    100ポイント
            2030/03/22 12:01:00    獲得    3ポイント
            2030/03/22 11:59:59    失効    2ポイント
            2029/01/01 00:00:00    交換    300ポイント
            some day    獲得    1ポイント
            """,
            app.Find<Label>("history").Text);
    }

    [Fact]
    public async Task A_long_history_scrolls_to_its_last_line()
    {
        await using var app = await TestApp.Start();
        var record = """{ "point": 99999, "updated_date": "2030-03-30 08:00:00" }""";
        // Builds a JSON array of 200 equal records.
        app.AnswerPoints("point/history", $"[{string.Join(',', Enumerable.Repeat(record, 200))}]");
        await app.Open(SceneNames.PointHistory);
        var history = app.Find<Label>("history");

        // The wheel acts on what lies under the pointer, so the pointer goes to the middle of the
        // screen first.
        app.Host.Pointer.Move(app.Host.Screen.Size / 2);
        app.Host.Pointer.Turn(200);
        await app.Pass(1);

        // One line per record: the widest entry must not wrap. The bottom of the text then has to
        // meet the bottom of the scroll view, give or take 1.
        Assert.Equal(200, history.Lines.Count);
        Assert.Equal(app.Shown<ScrollView>().Single().ScreenRect.Bottom, history.ScreenRect.Bottom, tolerance: 1);
    }

    [Theory]
    [InlineData("back", SceneNames.SettingMenu)]
    [InlineData("settings", SceneNames.SettingMenu)]
    [InlineData("home", SceneNames.Title)]
    [InlineData("exchange", SceneNames.Exchange)]
    public async Task An_empty_history_says_so_and_each_button_leads_on(string button, string scene)
    {
        await using var app = await TestApp.Start();
        app.AnswerPoints("point/history", "[]");
        await app.Open(SceneNames.PointHistory);
        Assert.True(app.Sees("履歴はまだありません"));

        await app.Tap(button);

        await app.Until(scene);
    }
}
