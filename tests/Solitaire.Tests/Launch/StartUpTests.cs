/*
 * Follows a launch up to the title: registering the user, forcing an update, recovering from
 * failed downloads or registration, and surviving damaged stored values. Tests use TestApp.Start
 * when the launch should succeed, and TestApp.Launch when something should stop it on the way.
 * Restart starts a second app on what the first one stored, which shows what persists. Failing
 * scripts two bad responses, so a test has to tap retry twice before the launch goes on. One test
 * skips the app and checks only how an exception is turned into a cause and a retry offer.
 */
using Engine.Net;
using Engine.Storage;
using Harness;
using LocalServer.Site;
using Solitaire.Analytics.Domain;
using Solitaire.Harness;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Presentation;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Launch;

public sealed class StartUpTests
{
    private const string Register = "api/user/register";
    private const string ClientToken = "OV_PS_ClientToken";

    [Fact]
    public async Task A_second_start_is_the_same_user_and_no_first_launch()
    {
        await using var first = await TestApp.Start();
        var (user, analytics) = (first.Get<UserEntity>(), first.Get<AnalyticsEntity>());
        var registration = Assert.Single(first.Http.RequestsTo(Register)).Body;
        Assert.True(analytics.IsFirstLaunch);
        Assert.Equal((await first.BalanceOnServer(), 180), (user.Point, first.Get<AppInfoEntity>().PointExpiredDays));
        // Parsing and printing the stored id gives it the usual hyphenated form before it is
        // looked for in the request.
        Assert.Contains($"{Guid.Parse(first.Preferences.GetString("OV_OneSinal_PlayerId"))}", registration);
        Assert.Empty(first.Shown<LaunchView>());

        // Without this gap, a second start that overwrote the first launch time could still fall
        // within the one-second tolerance below.
        first.Clock.Advance(TimeSpan.FromDays(3));
        var second = await first.Restart();

        // The second start registers again with an identical body, so the identity comes from
        // stored data and is not created anew.
        Assert.Equal(registration, Assert.Single(second.Http.RequestsTo(Register)).Body);
        Assert.Equal(user.UserId, second.Get<UserEntity>().UserId);
        Assert.False(second.Get<AnalyticsEntity>().IsFirstLaunch);
        Assert.Equal(
            analytics.FirstLaunchDateTime, second.Get<AnalyticsEntity>().FirstLaunchDateTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public async Task An_outdated_version_gets_the_title_behind_a_popup_that_leads_only_to_the_store()
    {
        await using var app = TestApp.Launch(machine => machine.SetCore("force_update_version", "1.0.1"));
        await app.ReachTitle();

        await app.Tap("update");
        await app.Tap("store");
        await app.Tap("backdrop");

        // Three taps give only two links: the backdrop opens nothing, and the popup is still there
        // afterwards.
        Assert.Equal(Enumerable.Repeat("https://local.solitaire.test/pages/store", 2), app.Devices.OpenedLinks);
        Assert.True(app.CanPress("update"));
        Assert.False(app.CanPress("start"));
    }

    /// <summary>
    /// A status of 0 stands for no response at all. The two cases with status 200 fail only on
    /// reading: "&lt;html&gt;" is not JSON, and "{}" lacks the parameter object.
    /// </summary>
    [Theory]
    [InlineData(Storage.Core, 0, "", "Connection refused", "サーバーに接続できませんでした")]
    [InlineData(Storage.Parameter, 200, "<html>", null, "設定を読み込めませんでした")]
    [InlineData(Storage.Parameter, 200, "{}", null, "設定を読み込めませんでした")]
    [InlineData(Storage.Missions, 404, "", "404 Not Found", "サーバーでエラーが発生しました")]
    public async Task A_failed_step_shows_its_cause_and_a_retry_goes_on_from_that_step(
        string file, int status, string body, string? error, string cause)
    {
        await using var app = Failing(file, status, body, error);
        await UntilRetry(app);
        Assert.True(app.Sees("起動できませんでした") && app.Sees(cause));
        // The raw error text must not reach the player; the rows without one pass this line
        // trivially.
        Assert.DoesNotContain(app.Texts, text => error is not null && text.Contains(error));

        // The first retry meets the second bad response and the next one gets the real file.
        await app.Tap("retry");
        await app.Tap("retry");
        await app.ReachTitle();

        // The failing file is requested three times and the others once, so finished steps are not
        // repeated.
        Assert.All(
            [Storage.Core, Storage.Parameter, Storage.Missions],
            name => Assert.Equal(name == file ? 3 : 1, app.Http.RequestsTo(name).Count));
    }

    /// <summary>
    /// The title carries the HTTP status unless the body has its own error_code: 22 arrives with
    /// status 200, and its data is then shown as the message.
    /// </summary>
    [Theory]
    [InlineData(0, "", "Connection refused", "Error:0", "サーバーに接続できませんでした")]
    [InlineData(500, "", "Internal Server Error", "Error:500", "サーバーでエラーが発生しました")]
    [InlineData(200, """{"error_code":22,"data":"メンテナンス中"}""", null, "Error:22", "メンテナンス中")]
    [InlineData(200, "<html>", null, "Error:200", "応答を読み取れませんでした")]
    public async Task A_failed_registration_waits_in_the_popup_and_still_counts_as_the_first_launch(
        int status, string body, string? error, string title, string message)
    {
        await using var app = Failing(Register, status, body, error);
        await UntilRetry(app);
        // Still one request after five seconds: the popup does not retry by itself.
        await app.Pass(5);
        Assert.Contains(title, app.Texts);
        Assert.True(app.Sees(message));
        Assert.Single(app.Http.RequestsTo(Register));

        await app.Tap("retry");
        await app.Tap("retry");
        await app.Until(SceneNames.Title);

        Assert.Equal(3, app.Http.RequestsTo(Register).Count);
        // All three attempts send the same body, so a retry does not create another user.
        Assert.Single(app.Http.RequestsTo(Register).DistinctBy(request => request.Body));
        Assert.True(app.Get<AnalyticsEntity>().IsFirstLaunch);
        Assert.False(app.Sees(title));
    }

    [Theory]
    [InlineData("MissionList", "{bad json")]
    [InlineData("PointsJournal", """{"Exchange":{"ExchangeInfoId":1,"Point":"many"}}""")]
    [InlineData("PlayCount", "many")]
    public async Task A_damaged_value_is_kept_aside_and_the_next_start_reaches_the_title_as_the_same_player(
        string key, string damaged)
    {
        await using var first = await TestApp.Start(SavedGames.InProgress);
        var (token, user) = (first.Preferences.GetString(ClientToken), first.Get<UserEntity>().UserId);
        var game = first.Machine.StoredGame();
        // The value is damaged between the two starts, so the first one runs on good data and
        // supplies the token, user and game to compare with.
        first.Machine.Store(preferences => preferences.SetString(key, damaged));

        var second = await first.Restart();

        Assert.Equal((token, user), (second.Preferences.GetString(ClientToken), second.Get<UserEntity>().UserId));
        var kept = Assert.Single(second.Machine.DamagedValues);
        Assert.Equal((key, damaged), (kept.Key, kept.Text));
        // The game in progress is stored apart from the damaged value and must come through
        // unchanged.
        Assert.Equal(game.UpcardList, second.Machine.StoredGame().UpcardList);
    }

    [Theory]
    [InlineData("Connection refused", FailedPart.Network, true)]
    [InlineData("500 Internal Server Error", FailedPart.Server, true)]
    [InlineData("The disk is full.", FailedPart.Storage, true)]
    [InlineData("Access to the path is denied.", FailedPart.Storage, false)]
    [InlineData("No parameter sheet has been read.", FailedPart.Server, true)]
    public void A_failed_start_names_its_cause_and_offers_a_retry_only_where_one_can_succeed(
        string message, FailedPart where, bool canRetry)
    {
        // Attributes can hold only constants, so each row names its exception by message and it is
        // built here. Both storage rows wrap an inner exception, and its type decides the retry: a
        // full disk can be cleared, a denied path cannot.
        Exception failure = message switch
        {
            "Connection refused" => new HttpRequestException(HttpFailure.NoConnection),
            "500 Internal Server Error" => new HttpRequestException(HttpFailure.ServerFailure),
            "The disk is full." => new StoredDataException(new IOException(message)),
            "Access to the path is denied." => new StoredDataException(new UnauthorizedAccessException(message)),
            _ => new InvalidOperationException(message),
        };

        var told = LaunchFailure.Of(failure);

        Assert.Equal((where, canRetry), (told.Where, told.CanRetry));
        Assert.DoesNotContain(message, told.Cause, StringComparison.Ordinal);
    }

    /// <summary>Launches an app whose first two requests to an address get this response.</summary>
    private static TestApp Failing(string urlPart, int status, string body, string? error) => TestApp.Launch(
        script: app => app.Http.Answer(urlPart, new HttpResponse(status, ScriptedHttp.Ok(body).Body, error), times: 2));

    private static async Task UntilRetry(TestApp app)
    {
        // Depending on the step that fails, the retry popup or the consent page comes first, and
        // the launch goes no further until consent is given.
        await app.Until(() => app.Sees("retry") || app.Sees("consent-agree"));
        if (!app.Sees("retry"))
        {
            await app.Tap("consent-agree");
        }

        await app.Reach("retry");
    }
}
