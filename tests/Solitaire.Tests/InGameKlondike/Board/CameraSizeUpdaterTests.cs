/*
 * Checks how the camera's size follows the screen and when a screen counts as a tablet. The size
 * is read from a headless host as soon as the updater is added.
 */
using System.Numerics;
using Harness;
using Solitaire.InGameKlondike.Board;

namespace Solitaire.Tests.InGameKlondike.Board;

public sealed class CameraSizeUpdaterTests
{
    /// <summary>
    /// The width needs a half-width of about 4.73: times 1920/1080 that is 8.41, times 2400/1080 it
    /// is 10.51. The height needs 10.24, and Both takes the larger.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, BaseType.Both, 10.51)]
    [InlineData(1080, 1920, BaseType.Both, 10.24)]
    [InlineData(1080, 1920, BaseType.Width, 8.41)]
    [InlineData(1080, 2400, BaseType.Height, 10.24)]
    public void The_camera_keeps_the_frame_in_view(int width, int height, BaseType baseType, double size)
    {
        using var host = new HeadlessHost();
        host.Host.Screen.Resize(width, height);

        host.Add(new CameraSizeUpdater { BaseType = baseType });

        Assert.Equal(size, host.Host.Camera.OrthographicSize, precision: 2);
    }

    /// <summary>
    /// A dpi of 0 does not rule a tablet out; at 400 the same pixels are under five inches across.
    /// </summary>
    [Theory]
    [InlineData(1000, 1600, 0, true)]
    [InlineData(1000, 1700, 160, false)]
    [InlineData(1000, 1600, 400, false)]
    public void A_tablet_is_large_and_squarer_than_a_phone(int width, int height, float dpi, bool isTablet) =>
        Assert.Equal(isTablet, CameraSizeUpdater.IsTablet(new Vector2(width, height), dpi));
}
