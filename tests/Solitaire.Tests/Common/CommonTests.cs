/*
 * Checks small shared helpers directly, without starting the app: version comparison, tablet
 * detection and the clock. Only the clock test needs a headless host, whose time and zone it sets
 * by hand.
 */
using Harness;
using Solitaire.Common;

namespace Solitaire.Tests.Common;

public sealed class CommonTests
{
    /// <summary>
    /// The first differing part decides: 10 against 9 is compared as numbers, and in 2.0 against
    /// 1.5.x the x is not reached. A fourth part does not count, so 1.3.0 is not older than
    /// 1.3.0.1.
    /// </summary>
    [Theory]
    [InlineData("1.2.9", "1.3.0", true)]
    [InlineData("1.9.9", "2.0.0.5", true)]
    [InlineData("1.2.10", "1.2.9", false)]
    [InlineData("1.3.0", "1.3.0.1", false)]
    [InlineData("1.4.0", "1.3.9", false)]
    [InlineData("2.0", "1.5.x", false)]
    public void Versions_compare_as_numbers_as_far_as_needed(string version, string than, bool isOlder) =>
        Assert.Equal(isOlder, VersionText.IsOlder(version, than));

    /// <summary>
    /// Against 1.0.0, the text 1.0 ties on two parts and lacks the third, while 1.x.0 fails at its
    /// second.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1.0")]
    [InlineData("1.x.0")]
    public void A_version_part_that_is_needed_must_be_a_number(string than) =>
        Assert.Throws<FormatException>(() => VersionText.IsOlder("1.0.0", than));

    /// <summary>
    /// With a dpi of 0 the pixels decide: 768x1024 passes and 600x800 does not, though both are
    /// 3:4.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 264, true)]
    [InlineData(2048, 1536, 264, false)]
    [InlineData(1080, 2340, 300, false)]
    [InlineData(768, 1024, 0, true)]
    [InlineData(600, 800, 0, false)]
    public void A_tablet_is_large_and_nearly_square(int width, int height, int dpi, bool isTablet) =>
        Assert.Equal(isTablet, CanvasAdjusterModel.CheckTablet(width, height, dpi));

    [Fact]
    public void Japan_time_ignores_the_devices_zone_and_server_time_moves_in_whole_seconds()
    {
        using var host = new HeadlessHost();
        host.Clock.SetLocalTimeZone(Machine.ZoneAt(-8));
        // 15:30 UTC plus nine hours is 00:30 on the next day in Japan; the device's own zone would
        // give 07:30 on 30 April.
        host.Clock.SetUtcNow(new DateTimeOffset(2030, 4, 30, 15, 30, 0, TimeSpan.Zero));
        Assert.Equal(new DateTime(2030, 5, 1, 0, 30, 0), DateTimeUtility.JstNow);

        DateTimeUtility.SetServerTime(DateTime.UnixEpoch);
        host.Clock.Advance(TimeSpan.FromSeconds(2.9));
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(2), DateTimeUtility.CurrentTime);
    }
}
