/*
 * Checks that the daily missions and the daily exchange limit follow midnight in Japan wherever
 * the device is. One mission is completed and the limit used up, then the clock is set just before
 * and just after that midnight, and the same walk through both screens is repeated.
 */
using Harness;
using Solitaire.Exchange.Presentation;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.Mission.SampleMissions;

namespace Solitaire.Tests.Exchange;

public sealed class PointsJourneyTests
{
    [Theory]
    [InlineData(9)]
    [InlineData(-10)]
    [InlineData(5.5)]
    [InlineData(14)]
    public async Task The_missions_and_the_limit_start_again_at_midnight_in_Japan(double hoursAheadOfUtc)
    {
        // 15:00 UTC is midnight in Japan. On a device at -10 it is 05:00 the same day and at +14
        // it is 05:00 the next, so a reset by local date would miss it.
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

        // The tap on the brand opens a different popup before and after midnight, so the caller
        // names the button that closes it.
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
