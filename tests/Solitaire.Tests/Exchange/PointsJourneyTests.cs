using Engine.Widgets;
using Harness;
using OV.PointSystem;
using Solitaire.Exchange.Domain;
using Solitaire.Exchange.Presentation;
using Solitaire.GiftCodeList.Presentation;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Exchange;

public sealed class PointsJourneyTests
{
    [Fact]
    public async Task Points_are_earned_and_exchanged_and_every_record_agrees_after_a_restart()
    {
        await using var app = await TestApp.Start(machine =>
        {
            machine.SetMissions(Win, Video);
            SavedGames.OneMoveFromWinning(machine);
        });
        await app.Tap("start");
        await app.UntilPlaying();
        await app.WinGame();
        await app.Tap("close");

        await app.Tap("mission");
        await app.Tap("close");
        await app.Tap("get");
        await app.Tap("watch-video");
        await app.WatchVideo();
        await app.Tap("back");
        await app.Until(SceneNames.Title);
        await app.CloseTitlePopups();

        await app.Tap("exchange");
        await app.Until(SceneNames.Exchange);
        Assert.Equal("320 pt", app.Find<Label>("balance").Text);
        await app.Exchange("rakuten", 2);
        await app.Exchange("amazon", 1);
        await app.Tap("gift-codes");
        await app.Tap("copy");
        Assert.True(app.Sees(GiftCodeListView.CopiedMessage));

        var codes = await app.Ask<ExchangeCodeResult[]>((server, done) => server.SendExchangeCode(done));
        Assert.Equal(3, codes.Count(code => app.Sees(code.ExchangeCode)));
        Assert.Equal(codes.Single(code => code.ExchangeName.StartsWith("Amazon")).ExchangeCode, app.Devices.Clipboard);

        var again = await app.Restart();
        await again.Open(SceneNames.Exchange);
        Assert.Equal("20 pt", again.Find<Label>("balance").Text);
        Assert.Equal(300, again.Get<UserExchangeEntity>().DailyExchangedPointsTotal);
        Assert.Empty(again.Missions());
        Assert.Equal(new DateTime(2030, 4, 1), again.Profile.LoginRewardAt);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-10)]
    [InlineData(5.5)]
    [InlineData(14)]
    public async Task The_missions_and_the_limit_start_again_at_midnight_in_Japan(double hoursAheadOfUtc)
    {
        var midnight = new DateTimeOffset(2030, 4, 1, 15, 0, 0, TimeSpan.Zero);
        await using var app = await TestApp.Start(machine =>
        {
            machine.Clock.SetLocalTimeZone(Machine.ZoneAt(hoursAheadOfUtc));
            machine.SetMissions(Win);
            machine.SetParameter("exchange_point_limit_per_day", 100);
        });
        app.Progress(Win.MissionId);
        await app.Open(SceneNames.Exchange);
        await app.Exchange("amazon", 1);

        app.Clock.SetUtcNow(midnight.AddMinutes(-1));
        await Expect(progress: "1/1", afterBrandTap: ExchangeView.OutOfStockForDummy, closeWith: "ok");
        app.Clock.SetUtcNow(midnight.AddSeconds(1));
        await Expect(progress: "0/1", afterBrandTap: "count", closeWith: "close");

        async Task Expect(string progress, string afterBrandTap, string closeWith)
        {
            await app.OpenMissions();
            Assert.True(app.Sees(progress));
            await app.Open(SceneNames.Exchange);
            await app.Tap("amazon");
            Assert.True(app.Sees(afterBrandTap));
            await app.Tap(closeWith);
        }
    }
}
