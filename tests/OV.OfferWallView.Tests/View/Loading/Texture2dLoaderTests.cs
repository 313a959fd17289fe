/*
 * Tests the picture loader on a headless host with scripted replies. Load starts a request and
 * notes whatever either callback says in one list; LoadAndWait also runs the frames a download
 * needs. The tests compare that list with the number of requests, which shows whether a picture
 * came from the network or was kept.
 */
using Harness;
using OV.OfferWallView.View.Loading;

namespace OV.OfferWallView.Tests.View.Loading;

public sealed class Texture2dLoaderTests : IDisposable
{
    private const string Png = "https://partner.test/a.png";

    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = [];
    private readonly Texture2dLoader _loader;

    public Texture2dLoaderTests()
    {
        _loader = _host.Add(new Texture2dLoader(_host.Http));
        _host.Http.Answer(".png", Pictures.Png);
        _host.Http.Answer(".gif", Pictures.Gif);
        _host.Http.Answer(".svg", Pictures.Svg);
        // An address such as broken.png also contains ".png", and the tests rely on it getting
        // this reply.
        _host.Http.Answer("broken", "<not a picture");
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("https://partner.test/写真 1.png", 3)]
    [InlineData("https://partner.test/a.gif", 1)]
    [InlineData("https://partner.test/a.svg", 128)]
    public async Task A_picture_comes_with_its_address_as_passed_and_from_then_on_at_once(string url, int width)
    {
        await LoadAndWait(url);
        // Aborting a finished download must not discard its picture. The second load runs no
        // frames, so its callback has to come at once, without another request.
        _host.Do(() => _loader.Abort(url));
        Load(url);

        Assert.Equal([$"{url} {width}", $"{url} {width}"], _heard);
        Assert.Single(_host.Http.Requests);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("https://partner.test/a.PNG", 0)]
    [InlineData("https://partner.test/a.png?size=2", 0)]
    [InlineData("https://partner.test/broken.png", 1)]
    [InlineData("https://partner.test/broken.svg", 1)]
    public async Task An_unknown_ending_or_a_broken_picture_never_calls_back(string url, int downloads)
    {
        await LoadAndWait(url);

        // The list takes errors too, so being empty means that neither callback ran. An ending in
        // capitals or followed by a query is not even requested.
        Assert.Empty(_heard);
        Assert.Equal(downloads, _host.Http.Requests.Count);
    }

    [Fact]
    public async Task A_picture_is_still_kept_after_an_aborted_and_a_failed_download()
    {
        // The aborted load stays silent, the refused one reports its error, the third downloads
        // the picture and the fourth finds it kept.
        Load(Png);
        _host.Do(() => _loader.Abort(Png));
        _host.Http.Refuse(Png);
        await LoadAndWait(Png);
        await LoadAndWait(Png);
        Load(Png);

        Assert.Equal(["Connection refused", $"{Png} 3", $"{Png} 3"], _heard);
    }

    private void Load(string url) => _host.Do(() =>
        _loader.LoadTexture2D(url, (address, texture) => _heard.Add($"{address} {texture.Width}"), _heard.Add));

    private Task LoadAndWait(string url)
    {
        // The scripted reply and the decoding need some frames before a callback can run.
        Load(url);
        return _host.Step(5);
    }
}
