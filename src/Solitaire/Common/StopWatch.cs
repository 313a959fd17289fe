/*
 * Times stretches of code with one Stopwatch held by the current host, and reads the result in
 * several units. Start, Stop, Reset and Restart act on that shared instance, so two timings that
 * overlap disturb each other. MeasureAction uses it too: it restarts the watch for each run, which
 * discards whatever was being timed before.
 */
using System.Diagnostics;
using Engine.Hosting;

namespace Solitaire.Common;

/// <summary>One stopwatch for the whole app, for timing things by hand. Nothing calls it.</summary>
public static class StopWatch
{
    public static float TotalMilliseconds => (float)Watch.Elapsed.TotalMilliseconds;

    public static float TotalSeconds => (float)Watch.Elapsed.TotalSeconds;

    public static float TotalMinutes => (float)Watch.Elapsed.TotalMinutes;

    public static float TotalHours => (float)Watch.Elapsed.TotalHours;

    public static float TotalDays => (float)Watch.Elapsed.TotalDays;

    /// <summary>
    /// The millisecond part alone, 0 to 999: after 1.5 seconds this is 500, while TotalMilliseconds
    /// is 1500.
    /// </summary>
    public static int Milliseconds => Watch.Elapsed.Milliseconds;

    public static int Seconds => Watch.Elapsed.Seconds;

    public static int Minutes => Watch.Elapsed.Minutes;

    public static int Hours => Watch.Elapsed.Hours;

    public static int Days => Watch.Elapsed.Days;

    public static bool IsRunning => Watch.IsRunning;

    private static Stopwatch Watch => Host.Current.State<Stopwatch>();

    public static void Start() => Watch.Start();

    /// <returns>The seconds elapsed.</returns>
    public static float Stop()
    {
        // Stopping keeps the elapsed time, so a later Start adds to it until Reset or Restart
        // clears it.
        Watch.Stop();
        return TotalSeconds;
    }

    public static void Reset() => Watch.Reset();

    public static void Restart() => Watch.Restart();

    /// <returns>The seconds of all runs together, or their mean.</returns>
    public static float MeasureAction(Action? action, int loopCount, bool isAverage)
    {
        var total = 0f;
        // A null action or a count of zero or less runs nothing and gives 0.
        for (var run = 0; action is not null && run < loopCount; run++)
        {
            Restart();
            action();
            total += Stop();
        }

        // Three runs of 0.2 seconds give 0.6, or 0.2 as a mean.
        return isAverage && loopCount > 0 ? total / loopCount : total;
    }
}
