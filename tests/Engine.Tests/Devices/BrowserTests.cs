/*
 * Checks which addresses Browser hands to its opener and when it raises Failed. The opener is a
 * delegate that records or refuses the address, so no real browser starts, and its task is already
 * complete, so the outcome can be read as soon as Open returns.
 */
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
    public void Only_web_addresses_are_opened_and_any_other_is_reported(string? address, string? expected)
    {
        (string? opened, var failed) = (null, false);
        // The assignment is never null, so this opener reports success; opened stays null just
        // when it wasn't called.
        var browser = new Browser(uri => Task.FromResult((opened = uri.AbsoluteUri) is not null));
        browser.Failed += _ => failed = true;

        browser.Open(address);

        Assert.Equal((expected, expected is null), (opened, failed));
    }

    [Fact]
    public void An_address_that_no_browser_took_is_reported()
    {
        var failures = new List<string?>();
        var browser = new Browser(_ => Task.FromResult(false));
        browser.Failed += failures.Add;

        browser.Open("https://example.test/");

        Assert.Equal(["https://example.test/"], failures);
    }
}
