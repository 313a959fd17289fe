using Engine.Devices;

namespace Engine.Tests.Devices;

public sealed class BrowserTests
{
    [Theory]
    [InlineData("https://example.test/a?b=c", "https://example.test/a?b=c")]
    [InlineData("HTTP://example.test/a b", "http://example.test/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData(@"\\server\share\run.exe", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--flag https://example.test", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_web_addresses_are_opened(string? address, string? expected)
    {
        string? opened = null;

        new Browser(uri => opened = uri.AbsoluteUri).Open(address);

        Assert.Equal(expected, opened);
    }
}
