/*
 * Checks the in-house ad from the server's JSON reply, through the picture download, to the popup
 * and the link it opens. Load starts the request and runs some frames; Show then asks for the ad
 * and returns a task that ends when the title may go on. That task is complete at once when there
 * is no ad to show. Replies are scripted before Load, since the request goes out as soon as
 * loading starts.
 */
using Engine.Net;
using Engine.Tasks;
using SkiaSharp;
using Solitaire.Advertisement.Domain;

namespace Solitaire.Tests.Advertisement;

public sealed class InHouseAdTests
{
    private const string Usable = """{"app_url":"https://ads.test/go","image_url":"https://ads.test/ad.png"}""";

    /// <summary>
    /// A tap on the ad opens its link, while closing it opens none. The cases also vary the
    /// picture: side 800 gives 400 by 800 pixels, side 4000 gives 2000 by 4000.
    /// </summary>
    [Theory]
    [InlineData("house-ad", 800, "https://ads.test/go")]
    [InlineData("house-ad-close", 4000, null)]
    public async Task The_ad_waits_unseen_and_is_shown_once_until_it_is_left(string tap, int side, string? link)
    {
        // The id holds characters with a meaning in a query, so the URL checked at the end must
        // carry them escaped: & as %26 and the space as %20.
        using var app = new AdApp(("Ads:InHouse:RegistrationId", "a&b c"));
        app.Http.Answer("/api/index/", Usable);
        app.Http.Answer("ad.png", Picture(side));
        await Load(app, frames: 10);
        Assert.False(app.Sees("house-ad"));

        var shown = Show(app);
        await app.Pass(1);
        Assert.False(shown.IsCompleted);
        await app.Tap(tap);
        await app.Until(() => shown.IsCompletedSuccessfully);

        Assert.False(app.Sees("house-ad"));
        // The ad was used up by the first showing, so a second request has nothing to wait for.
        Assert.True(Show(app).IsCompletedSuccessfully);
        Assert.Equal(link, app.Devices.OpenedLinks.SingleOrDefault());
        Assert.Equal(
            "https://ads.test/api/index/?func_id=1&interstitial_registration_id=a%26b%20c", app.Http.Requests[0].Url);
    }

    /// <summary>
    /// The replies are empty, not JSON, an array with a lone surrogate, without a picture, with a
    /// null link and with a number for the picture. The single request at the end proves that no
    /// picture was asked for.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[1, {\"a\": \"\\ud800\"}]")]
    [InlineData("""{"app_url":"https://ads.test/go"}""")]
    [InlineData("""{"app_url":null,"image_url":"https://ads.test/ad.png"}""")]
    [InlineData("""{"app_url":"https://ads.test/go","image_url":5}""")]
    public async Task An_unusable_reply_is_no_ad(string reply)
    {
        using var app = new AdApp();
        app.Http.Answer("/api/index/", reply);

        await Load(app, frames: 10);

        Assert.True(Show(app).IsCompletedSuccessfully);
        Assert.Single(app.Http.Requests);
    }

    /// <summary>
    /// Both cases have status 200 and three bytes that are no picture. The first has to fail when
    /// the bytes are decoded, the second already carries an error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("HTTP/1.1 404 Not Found")]
    public async Task A_picture_that_fails_ends_the_wait_with_nothing_shown(string? error)
    {
        using var app = new AdApp();
        var shown = await ShowWhileDownloading(app, new HttpResponse(200, [1, 2, 3], error), CancellationToken.None);

        await app.Until(() => shown.IsCompletedSuccessfully);

        Assert.False(app.Sees("house-ad"));
    }

    [Fact]
    public async Task A_picture_that_comes_after_the_title_was_left_waits_for_the_next_title()
    {
        using var app = new AdApp();
        using var title = new CancellationTokenSource();
        await ShowWhileDownloading(app, Picture(800), title.Token);

        // The download takes one second, so it ends within the two that pass here, after the
        // title's token was cancelled.
        await title.CancelAsync();
        await app.Pass(2);
        Assert.False(app.Sees("house-ad"));

        _ = Show(app);
        // The press is possible without another frame, so the picture was kept and not downloaded
        // again.
        Assert.True(app.CanPress("house-ad"));
    }

    [Fact]
    public async Task Review_mode_asks_for_no_ad()
    {
        using var app = new AdApp();
        app.EnterReview();

        await Load(app, frames: 2);

        Assert.Empty(app.Http.Requests);
    }

    /// <summary>
    /// Returns a task within a task: awaiting this method yields the show task still running, where
    /// a plain Task would make the caller wait for the ad's end.
    /// </summary>
    private static async Task<Task> ShowWhileDownloading(AdApp app, HttpResponse picture, CancellationToken title)
    {
        app.Http.Answer("/api/index/", Usable);
        // The one-second delay keeps the picture outstanding while the five frames of Load pass,
        // so that Show begins in the middle of the download.
        app.Http.Script(request => request.Url.EndsWith("ad.png"), async (_, cancelToken) =>
        {
            await Wait.Seconds(1, cancelToken);
            return picture;
        });
        await Load(app, frames: 5);
        var shown = Show(app, title);
        Assert.False(shown.IsCompleted);
        return shown;
    }

    private static Task Load(AdApp app, int frames)
    {
        app.Do(app.Get<IInitializeInHouseAdInputPort>().Drive);
        return app.Step(frames);
    }

    private static Task Show(AdApp app, CancellationToken title = default) =>
        app.Do(() => app.Get<IShowInHouseAdInputPort>().Drive(title));

    private static HttpResponse Picture(int side)
    {
        using var bitmap = new SKBitmap(side / 2, side);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new HttpResponse(200, png.ToArray());
    }
}
