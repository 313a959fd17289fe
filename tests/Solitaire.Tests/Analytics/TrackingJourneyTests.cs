using Sdks.Tracking;
using Solitaire.Analytics.Domain;
using Solitaire.Harness;

namespace Solitaire.Tests.Analytics;

public sealed class TrackingJourneyTests
{
    [Fact]
    public async Task The_download_is_reported_once_under_the_test_group_that_the_points_server_is_told()
    {
        await using var app = await TestApp.Start(machine => machine.SetParameter("tenjin_subversion", 12));
        Assert.Contains("test_12", Assert.Single(app.Http.RequestsTo("updateinfo")).Body);

        var events = (await app.Restart()).Get<EventFile>().Read();
        Assert.Equal("test_12", Assert.Single(events, sent => sent.Id == "dl_version:1.0.0").Details["dimension01"]);
        var connections = events.Where(sent => sent.Id == "connect");
        Assert.Equal(["12", "12"], connections.Select(sent => sent.Details["subversion"]));
    }

    [Fact]
    public async Task After_a_refusal_the_app_starts_and_no_event_is_written()
    {
        await using var first = await TestApp.Launch().ReachTitle(agreesToTracking: false);
        var app = await first.Restart();
        await app.Run(app.Get<ISendAnalyticsEventInputPort>().SendGameStart);
        Assert.Empty(app.Get<EventFile>().Read());
    }
}
