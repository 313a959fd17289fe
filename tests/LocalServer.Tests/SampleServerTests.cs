/*
 * Runs the sample server in-process and talks to it over real HTTP, so each test sees what a
 * client would see. InitializeAsync starts it on a temporary folder with a fake clock and
 * registers the player; DisposeAsync undoes that. Tests send through Post, which fills in the
 * usual credentials and returns the whole envelope, or through Ask, which also demands error code
 * 0 and returns only the data. xUnit makes a new instance for every test case, so folder, clock
 * and balance are not shared between cases.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Site;
using Microsoft.Extensions.Time.Testing;

namespace LocalServer.Tests;

public sealed class SampleServerTests : IAsyncLifetime
{
    /// <summary>
    /// The balance right after registration, from which the tests count. A mission paying 10 and an
    /// exchange of 100, for example, leave 300 + 10 - 100 = 210.
    /// </summary>
    private const int Welcome = 300;

    private readonly DirectoryInfo _dataDir = Directory.CreateTempSubdirectory("solitaire-test-");
    private readonly FakeTimeProvider _clock = new();
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private SampleServer _server = null!;

    /// <summary>
    /// Also called in the middle of a test to restart the server on the same folder. Registering
    /// the same player again must then not grant the welcome points twice.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await SampleServer.StartAsync(new SampleServerOptions
        {
            DataDir = _dataDir.FullName,
            Clock = _clock,
            Apps = [new AppCredentials { AppId = 1, AppKey = "key", AppSecret = "secret", AppToken = "token" }],
        });
        await Ask("user/register", new { player_id = "" });
    }

    public async Task DisposeAsync()
    {
        // The server goes first, because its data lies in the folder that is deleted last, and
        // open files can block that deletion.
        await _server.DisposeAsync();
        _http.Dispose();
        _dataDir.Delete(recursive: true);
    }

    [Theory]
    [InlineData("app/info", """{"app_key":"key","app_secret":"wrong"}""", 11)]
    [InlineData("user/info", """{"app_token":"wrong"}""", 11)]
    [InlineData("user/register", """{"app_id":2,"player_id":""}""", 11)]
    [InlineData("user/register", """{"client_token":"","player_id":""}""", 11)]
    [InlineData("user/info", """{"client_token":"' OR 1=1 --"}""", 22)]
    [InlineData("mission/action", """{"mission_id":1,"option_data":"the welcome grant again"}""", 22)]
    [InlineData("mission/action", """{"mission_id":"42","option_data":""}""", 11)]
    [InlineData("exchange/point", """{"exchange_info_id":2,"point":-100}""", 11)]
    [InlineData("exchange/point", """{"exchange_info_id":2,"point":150}""", 11)]
    [InlineData("banner/detail", """{"banner_id":99999}""", 22)]
    public async Task A_bad_request_is_refused_and_changes_nothing(string endpoint, string members, int code)
    {
        // Members given by a case win over the defaults in Post, so a wrong token stays wrong. The
        // balance is then read with the default credentials, that is, for the registered player.
        Assert.Equal(code, (int)(await Post(endpoint, JsonNode.Parse(members)))["error_code"]!);
        Assert.Equal(Welcome, await Balance());
    }

    [Fact]
    public async Task An_occurrence_is_opened_once_and_paid_once()
    {
        var occurrence = new { mission_id = 42, option_data = "a" };
        // Both calls must succeed, yet the history below holds one open occurrence: the pair of
        // mission and option data identifies it.
        await Ask("mission/action", occurrence);
        await Ask("mission/action", occurrence);
        var open = await Ask("point/history", new { mission_id = 42, option_data = "", status = "occurrence" });
        Assert.Single(open.AsArray());

        // Option "b" was never opened, so completing it is answered without an error but pays 0.
        Assert.Equal(0, (int)(await Ask("mission/complete", occurrence with { option_data = "b" }))["point"]!);
        Assert.Equal(10, (int)(await Ask("mission/complete", occurrence))["point"]!);
        await Ask("mission/action", occurrence);

        // A repeat, as after a lost reply, is told what the first completion paid, and pays nothing more.
        var repeat = await Ask("mission/complete", occurrence);
        Assert.Equal((10, "approval"), ((int)repeat["point"]!, (string)repeat["status"]!));

        // An occurrence that failed can't be completed afterwards. Only "a" has paid, which leaves
        // 300 + 10.
        await Ask("mission/action", occurrence with { option_data = "c" });
        await Ask("mission/failed", occurrence with { option_data = "c" });
        await Ask("mission/complete", occurrence with { option_data = "c" });
        Assert.Equal(Welcome + 10, await Balance());
    }

    [Fact]
    public async Task Simultaneous_exchanges_never_overdraw_and_survive_a_restart()
    {
        // The balance of 300 covers one exchange of 200, which yields two codes. The other seven
        // must still answer with error code 0, as Ask demands, and with an empty list, so the sum
        // is 2.
        var replies = await Task.WhenAll(Enumerable.Range(0, 8)
            .Select(_ => Ask("exchange/point", new { exchange_info_id = 2, point = 200 })));
        Assert.Equal(2, replies.Sum(codes => codes.AsArray().Count));

        // InitializeAsync replaces the server field, so the old server has to be disposed here.
        // The balance of 100 and both codes can then only come from the folder.
        await _server.DisposeAsync();
        await InitializeAsync();

        Assert.Equal(Welcome - 200, await Balance());
        var codes = (await Ask("exchange/code")).AsArray();
        Assert.Equal(2, codes.Count(code => ((string)code!["exchange_code"]!).StartsWith("SAMPLE-VOID-")));
    }

    [Fact]
    public async Task The_oldest_points_are_spent_first_and_the_rest_expire_when_the_app_information_says()
    {
        var app = await Ask("app/info", new { app_key = "key", app_secret = "secret" });
        var occurrence = new { mission_id = 42, option_data = "a" };
        // Puts a day between the welcome points and the mission's 10, so that the two expire at
        // different times.
        _clock.Advance(TimeSpan.FromDays(1));
        await Ask("mission/action", occurrence);
        await Ask("mission/complete", occurrence);
        await Ask("exchange/point", new { exchange_info_id = 1, point = 100 });

        // With the day above, this reaches the exact end of the welcome points' life, when they
        // still count. The 100 spent came out of them, so one second later the remaining 200 lapse
        // and 10 are left. Had the newest been spent first, nothing would be left.
        _clock.Advance(TimeSpan.FromDays((int)app["point_expired_days"]! - 1));
        Assert.Equal(Welcome + 10 - 100, await Balance());
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(10, await Balance());
    }

    [Fact]
    public async Task Each_visit_to_a_campaign_approves_its_next_step_until_none_is_left()
    {
        var campaign = new { banner_id = 10000 };
        // Starting the campaign twice must record its start once: the history below has a single
        // "0".
        await Ask("banner/action", campaign);
        var page = new Uri((string)(await Ask("banner/action", campaign))["goto_url"]!);
        // Five visits are more than the three steps, so the last two must add nothing. The history
        // runs from the newest record to the oldest: steps 3, 2, 1, then the start.
        for (var visit = 0; visit < 5; visit++)
        {
            // Only the path and query of the link are used, joined to the address on which this
            // server listens.
            await _http.GetStringAsync(new Uri(_server.Address, page.PathAndQuery));
        }

        var history = (await Ask("banner_point/history")).AsArray();
        Assert.Equal(["3", "2", "1", "0"], history.Select(record => (string)record!["optional_sur"]!));
        Assert.Equal(Welcome + (int)(await Ask("banner/detail", campaign))["point"]!, await Balance());
    }

    [Theory]
    [InlineData("mission/get")]
    [InlineData("expired/duedate")]
    [InlineData("exchange_info/list")]
    [InlineData("message/list")]
    [InlineData("site_info/detail")]
    [InlineData("banner/search")]
    public async Task The_endpoints_that_no_screen_calls_answer_too(string endpoint)
    {
        // One set of members serves all these endpoints, so each must tolerate those it has no use
        // for.
        var data = await Ask(endpoint, new { site_info_id = 1, keyword = "パズル", limit = 3 });

        // An empty list fails as well, since taking its first element throws.
        Assert.NotEmpty((data is JsonArray list ? list[0]! : data).AsObject());
    }

    [Fact]
    public async Task Storage_serves_edited_files_and_nothing_outside_its_folder()
    {
        var root = new Uri(_server.Address, "storage/comvarnacards/");
        _server.Storage.Edit(Storage.Core, file => file["core"]!["version"] = "9.9.9");

        Assert.Contains("9.9.9", await _http.GetStringAsync(root + Storage.Core));
        foreach (var path in new[] { "..%2Fledger.db", "..%5Cledger.db", "%2E%2E/ledger.db", "missing.json" })
        {
            // Without this option Uri would turn "%2E%2E/" into ".." and resolve it before
            // sending, and the server would never see the attempt to climb out.
            var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
            Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(new Uri(root + path, verbatim))).StatusCode);
        }
    }

    [Fact]
    public async Task Storage_refuses_a_file_over_its_cap_and_a_folder_reached_through_a_link()
    {
        var root = new Uri(_server.Address, "storage/comvarnacards/");
        var folder = Path.Combine(_dataDir.FullName, "server", "storage");
        // Spaces take one byte each in UTF-8, so the file is exactly one byte over the cap.
        await File.WriteAllTextAsync(Path.Combine(folder, Storage.Core), new string(' ', Storage.MaxBytes + 1));
        var outside = Directory.CreateDirectory(Path.Combine(_dataDir.FullName, "outside")).FullName;
        await File.WriteAllTextAsync(Path.Combine(outside, "theirs.json"), "{}");
        Directory.CreateSymbolicLink(Path.Combine(folder, "linked"), outside);

        // The oversized file exists, hence a server error and not "not found". The file behind the
        // link exists too, but is answered as if it did not.
        Assert.Equal(
            HttpStatusCode.InternalServerError, (await _http.GetAsync(root + Storage.Core)).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(root + "linked/theirs.json")).StatusCode);
    }

    private async Task<int> Balance() => (int)(await Ask("user/info"))["point"]!;

    private async Task<JsonNode> Ask(string endpoint, object? members = null)
    {
        // Null members serialize to a null node, which Post turns into an empty object before
        // adding the credentials.
        var envelope = await Post(endpoint, JsonSerializer.SerializeToNode(members));
        Assert.Equal(0, (int)envelope["error_code"]!);
        return envelope["data"]!;
    }

    private async Task<JsonNode> Post(string endpoint, JsonNode? members)
    {
        var body = members?.AsObject() ?? [];
        // TryAdd leaves a member alone that the test has set, even to an empty string.
        body.TryAdd("app_id", 1);
        body.TryAdd("app_token", "token");
        body.TryAdd("client_token", "player");
        // As the game sends it, with its length; the server reads no body in chunks.
        using var content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(body));
        var response = await _http.PostAsync(new Uri(_server.Address, $"points/api/{endpoint}"), content);
        // A refusal also arrives with a successful HTTP status; its code is inside the envelope.
        return (await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonNode>())!;
    }
}
