using Engine.Widgets;
using OV.PointSystem;
using Solitaire.Exchange.Domain;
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
        Assert.Equal("320 pt", app.Find<Label>("balance").Text);
        await app.Exchange("amazon", 1);
        await app.Tap("gift-codes");
        await app.Tap("copy");
        await app.GoHome();

        await app.Tap("settings");
        await app.Tap("point-history");
        await app.Until(SceneNames.PointHistory);
        Assert.Equal(
            ["交換 100ポイント", "獲得 10ポイント", "獲得 10ポイント", "獲得 300ポイント"],
            app.Find<Label>("history").Text.Split('\n').Select(line => string.Join(' ', line.Split("    ")[1..])));
        await app.GoHome();

        await app.Tap("start");
        await app.GiveUpGame();

        var again = await app.Restart();
        await again.Tap("exchange");
        await again.Until(SceneNames.Exchange);
        var codes = await again.Ask<ExchangeCodeResult[]>((server, done) => server.SendExchangeCode(done));
        Assert.Equal(app.Devices.Clipboard, Assert.Single(codes).ExchangeCode);
        Assert.Equal(("220 pt", 220), (again.Find<Label>("balance").Text, await again.BalanceOnServer()));
        Assert.Equal(100, again.Get<UserExchangeEntity>().DailyExchangedPointsTotal);
        Assert.Equal((1, 1), (again.Profile.WinCount, again.Machine.StoredGame().GiveupCount));
    }
}
