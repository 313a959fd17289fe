/*
 * Takes one player through a whole first day: consent, a win, missions, a video, exchanges, the
 * point history and a game given up. The steps build on each other, since the points earned early
 * pay for the later exchanges. The app is then restarted, and screen, profile, stored game and
 * server are checked against the same totals.
 */
using Engine.Widgets;
using OV.PointSystem;
using Solitaire.Exchange.Domain;
using Solitaire.GiftCodeList.Presentation;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Journeys;

public sealed class NewPlayerTests
{
    [Fact]
    public async Task A_first_day_from_the_consent_to_a_restart_leaves_every_record_in_agreement()
    {
        await using var app = TestApp.Launch(SavedGames.OneMoveFromWinning);
        await app.Tap("consent-agree");
        await app.GoHome();

        await app.Tap("start");
        await app.UntilPlaying();
        await app.WinGame();
        await app.Tap("close");

        await app.Tap("mission");
        await app.Tap("close");
        await app.Tap("get");
        await app.Tap("watch-video");
        await app.WatchVideo();
        await app.GoHome();

        await app.Tap("exchange");
        await app.Until(SceneNames.Exchange);
        // The history further down shows the parts: 300 + 10 + 10.
        Assert.Equal("320 pt", app.Find<Label>("balance").Text);
        await app.Exchange("rakuten", 2);
        await app.Exchange("amazon", 1);
        await app.Tap("gift-codes");
        await app.Tap("copy");
        Assert.True(app.Sees(GiftCodeListView.CopiedMessage));
        var codes = await app.Ask<ExchangeCodeResult[]>((server, done) => server.SendExchangeCode(done));
        Assert.Equal(3, codes.Count(code => app.Sees(code.ExchangeCode)));
        // The clipboard must hold the code of the last order. Single also fails if that order
        // produced more than one code.
        Assert.Equal(codes.Single(code => code.ExchangeName.StartsWith("Amazon")).ExchangeCode, app.Devices.Clipboard);
        await app.GoHome();

        await app.Tap("settings");
        await app.Tap("point-history");
        await app.Until(SceneNames.PointHistory);
        // The newest entry comes first, so the exchanges stand above the earnings. Each line is
        // split at four spaces and its first column is left out of the comparison.
        Assert.Equal(
            [.. Enumerable.Repeat("交換 100ポイント", 3), "獲得 10ポイント", "獲得 10ポイント", "獲得 300ポイント"],
            app.Find<Label>("history").Text.Split('\n').Select(line => string.Join(' ', line.Split("    ")[1..])));
        await app.GoHome();

        await app.Tap("start");
        await app.GiveUpGame();

        var again = await app.Restart();
        await again.Tap("exchange");
        await again.Until(SceneNames.Exchange);
        // Three exchanges of 100 leave 320 - 300 = 20, which the restarted app and the server must
        // both report.
        Assert.Equal(("20 pt", 20), (again.Find<Label>("balance").Text, await again.BalanceOnServer()));
        Assert.Equal(300, again.Get<UserExchangeEntity>().DailyExchangedPointsTotal);
        Assert.Equal((1, 1), (again.Profile.WinCount, again.Machine.StoredGame().GiveupCount));
        Assert.DoesNotContain(again.Missions(), mission => mission.IsFulfilled);
        Assert.Equal(new DateTime(2030, 4, 1), again.Profile.LoginRewardAt);
    }
}
