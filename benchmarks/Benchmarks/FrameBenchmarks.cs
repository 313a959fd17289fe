using System.Diagnostics;
using System.Numerics;
using Engine.Hosting;
using Engine.Storage;
using Microsoft.Extensions.Logging.Abstractions;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Domain.Undo;
using Solitaire.SceneManagement.Domain;

namespace Benchmarks;

/// <summary>Measures frames, saves and scene loads of the whole app on the headless host.</summary>
internal static class FrameBenchmarks
{
    private const int WarmUp = 300;
    private const int Samples = 1200;

    public static async Task Run()
    {
        foreach (var (what, measure) in new (string, Func<int, Task<List<double>>>)[]
        {
            ("dragging a 13-card run", DragLongestRun),
            ("scrolling 1,000 campaigns", ScrollCampaigns),
        })
        {
            var frames = await measure(1000);
            Report.Line($"frame while {what}: median", frames.Median(), 3, "ms");
            Report.Line("    99th percentile", frames.Percentile(99), 8, "ms");
            Report.Line("    99th percentile at 924 x 2000", (await measure(2000)).Percentile(99), 16, "ms");
        }

        Report.Line("one move with its save, at 10 undo records", (await MoveAndSave(10)).Median(), 2, "ms");
        Report.Line("one move with its save, at 1,000 undo records", (await MoveAndSave(1000)).Median(), 4, "ms");
        await MeasureGrowthOverSceneLoads();
    }

    private static async Task<List<double>> DragLongestRun(int screenHeight)
    {
        const string Lanes = "d-13 | d-12* c-13 | d-11* d-10* c-12 | d-9* d-8* d-7* c-11 | c-2* c-3* c-4* c-10 | "
            + "s-13 h-12 s-11 h-10 s-9 h-8 s-7 h-6 s-5 h-4 s-3 h-2 s-1 | c-5* c-6* c-7* c-9";
        await using var app = await TestApp.Start(machine =>
        {
            machine.ScreenHeight = screenHeight;
            machine.StoreGame(BoardPositions.Of(Lanes));
        });
        await app.OpenGame();
        var grip = await app.Reach("s-13");
        app.Host.Pointer.Press(grip);
        return await TimeFrames(app, frame =>
            app.Host.Pointer.Move(
                grip + (new Vector2(MathF.Sin(frame / 12f), MathF.Cos(frame / 17f)) * screenHeight / 7)));
    }

    private static async Task<List<double>> ScrollCampaigns(int screenHeight)
    {
        await using var app = await TestApp.Start(machine => machine.ScreenHeight = screenHeight);
        await app.Open(SceneNames.OfferWall);
        await app.Tap("ゲーム");
        app.Host.Pointer.Move(await app.Reach("campaigns"));
        return await TimeFrames(app, _ => app.Host.Pointer.Turn(0.4f));
    }

    private static async Task<List<double>> TimeFrames(TestApp app, Action<int> input)
    {
        var times = new List<double>();
        var drawn = 0;
        for (var frame = 0; frame < WarmUp + Samples; frame++)
        {
            await app.Host.Scheduler.BackgroundWork;
            input(frame);
            var start = Stopwatch.GetTimestamp();
            await app.Step();
            drawn += app.Draw().IsEmpty ? 0 : 1;
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return drawn > Samples ? times[WarmUp..] : throw new InvalidOperationException("The screen stood still.");
    }

    /// <summary>
    /// Times the frame in which a tap on the stock draws a card, records it and saves the game to disk.
    /// </summary>
    private static async Task<List<double>> MoveAndSave(int undoRecords)
    {
        var machine = new DiskMachine();
        var record = new UndoActionData.Param("MoveCard", "s-13,h-12");
        var log = new UndoActionData { ParamList = [.. Enumerable.Repeat(record, undoRecords)] };
        machine.SetParameter("iv_threshold_at_undo", int.MaxValue);
        SavedGames.InProgress(machine);
        machine.StoreGame(machine.StoredGame() with { UndoActionListString = log.ToJson() });
        await using var app = await TestApp.On(machine).ReachTitle();
        await app.OpenGame();

        var times = new List<double>();
        for (var move = 0; move < 200; move++)
        {
            var stock = await app.Reach("stock");
            app.Host.Pointer.Press(stock);
            app.Host.Pointer.Release(stock);
            await app.Step();
            var start = Stopwatch.GetTimestamp();
            await app.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            await app.Tap("undo");
            await app.Pass(0.3f);
        }

        return machine.StoredGame().UseundoCount == times.Count
            ? times
            : throw new InvalidOperationException("A move was lost.");
    }

    /// <summary>
    /// Reads the memory every 100 scene loads, ten times after a warm-up, and gives the growth over 200 loads that the
    /// readings follow. One reading lies up to a few percent either way of the next, as the native heap gives memory
    /// back, so two readings alone would tell more of that than of a leak.
    /// </summary>
    private static async Task MeasureGrowthOverSceneLoads()
    {
        const int Readings = 10, LoadsApart = 100, Span = 200;
        string[] scenes = [.. typeof(SceneNames).GetFields().Select(field => field.Name)];
        var machine = new DiskMachine();
        machine.SetParameter("iv_threshold_from_first", int.MaxValue);
        await using var app = await TestApp.On(machine).ReachTitle();
        await MemoryAfterLoads(Span);
        var readings = new List<Vector2>();
        for (var reading = 0; reading < Readings; reading++)
        {
            readings.Add(await MemoryAfterLoads(LoadsApart));
        }

        Report.Line(
            $"memory growth over {Span} scene loads, after warm-up: resident",
            Trend(readings.ConvertAll(memory => (double)memory.X), LoadsApart, Span), 2, "%");
        Report.Line(
            "    managed objects", Trend(readings.ConvertAll(memory => (double)memory.Y), LoadsApart, Span), 2, "%");

        async Task<Vector2> MemoryAfterLoads(int loads)
        {
            // Counted backwards, so that both measurements are taken in the same scene.
            for (var left = loads - 1; left >= 0; left--)
            {
                await app.Open(scenes[left % scenes.Length]);
                await app.Pass(0.5f);
                app.Draw();

                // As the window does when the new screen stands still.
                Memory.Release(app.Host);
            }

            // What the harness itself keeps of every load.
            app.Http.Requests.Clear();
            app.Devices.LogLines.Clear();
            var managed = GC.GetTotalMemory(forceFullCollection: true);

            // Both measurements after everything that can be given back has been.
            Memory.Release(app.Host);
            return new Vector2(Environment.WorkingSet, managed);
        }
    }

    /// <summary>
    /// The growth over a span, in percent of the median reading, of the line that evenly spaced readings follow: the
    /// median of the slopes between every two of them, which a few readings far off the line do not move.
    /// </summary>
    private static double Trend(List<double> readings, int apart, int span)
    {
        var slopes = new List<double>();
        for (var first = 0; first < readings.Count; first++)
        {
            for (var second = first + 1; second < readings.Count; second++)
            {
                slopes.Add((readings[second] - readings[first]) / ((second - first) * apart));
            }
        }

        return 100 * slopes.Median() * span / readings.Median();
    }

    /// <summary>Saves to a real file, as the desktop does.</summary>
    private sealed class DiskMachine : TestMachine
    {
        public override IPreferences OpenPreferences() =>
            PreferencesFile.Open(Path.Combine(DataDir, "prefs.json"), NullLogger.Instance);
    }
}
