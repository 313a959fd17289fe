using System.Globalization;
using Engine.Hosting;

namespace Solitaire.Common;

/// <summary>Japan time, which sets the mission days and the daily exchange limit wherever the device is.</summary>
public static class DateTimeUtility
{
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    public static DateTime JstNow => Host.Current.Platform.Clock.GetUtcNow().ToOffset(JapanOffset).DateTime;

    /// <summary>The time last given to <see cref="SetServerTime"/>, moved on by the whole seconds since.</summary>
    public static DateTime CurrentTime => Server.Time.AddSeconds(SecondsSinceStart - Server.SetAtSeconds);

    private static ServerClock Server => Host.Current.State<ServerClock>();

    private static int SecondsSinceStart => (int)Host.Current.RealTime.TotalSeconds;

    /// <summary>Whether the Japan day that began at <paramref name="day"/> is over.</summary>
    public static bool HasDayPassed(DateTime day) => JstNow - day > TimeSpan.FromDays(1);

    public static void SetServerTime(DateTime dateTime) =>
        (Server.Time, Server.SetAtSeconds) = (dateTime, SecondsSinceStart);

    /// <summary>The Japan day of a date that the points server wrote, which the device reads as its local time.</summary>
    public static DateTime? JapanDayOf(string serverDate) =>
        DateTime.TryParse(serverDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var local)
            ? new DateTimeOffset(local, Host.Current.Platform.Clock.LocalTimeZone.GetUtcOffset(local))
                .ToOffset(JapanOffset).Date
            : null;

    /// <summary>The device's local date and time.</summary>
    public static DateTime LocalNow(this TimeProvider clock) => clock.GetLocalNow().DateTime;

    private sealed class ServerClock
    {
        public DateTime Time { get; set; } = JstNow;

        public int SetAtSeconds { get; set; }
    }
}
