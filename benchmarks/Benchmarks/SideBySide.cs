using System.Diagnostics;
using Solitaire.Harness;

namespace Benchmarks;

/// <summary>
/// Three pairs of the game, still on a board, and the desktop's own solitaire, still on its own board, all running
/// at once next to each other at the game's window size, and read ten seconds, one minute and six minutes in. Each
/// copy of the peer comes after another GTK program has run on the display, as on a player's desktop.
/// </summary>
internal sealed class SideBySide : IAsyncDisposable
{
    private const int Pairs = 3;

    private static readonly TimeSpan[] Moments = [TimeSpan.FromSeconds(10), TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(6)];

    private readonly List<TestApp> _players = [];
    private readonly List<Launched> _programs = [];
    private readonly List<(Task<Footprint[]> Game, Task<Footprint[]>? Peer)> _pairs = [];
    private readonly ScratchFolder _peerHome = new();

    /// <param name="peer">The peer's program, or none where it is not installed.</param>
    public static async Task<SideBySide> Start(WindowMaps maps, string program, string? peer)
    {
        var sideBySide = new SideBySide();
        for (var pair = 0; pair < Pairs; pair++)
        {
            // One copy of the game can use a data folder at a time.
            var player = await WindowBenchmarks.ReturningPlayer(showsInformation: false);
            sideBySide._players.Add(player);
            var game = sideBySide.Add(new Game(maps, program, player.Machine.DataDir));
            maps.Place(game.Window, 2 * pair * WindowBenchmarks.Width, WindowBenchmarks.Width, WindowBenchmarks.Height);
            await WindowBenchmarks.StartPlaying(game);
            var gameReadings = Follow(game.Process);
            Task<Footprint[]>? peerReadings = null;
            if (peer is not null)
            {
                var other = sideBySide.Add(new Peer(maps, peer, sideBySide._peerHome.Path));
                maps.Place(
                    other.Window, ((2 * pair) + 1) * WindowBenchmarks.Width, WindowBenchmarks.Width,
                    WindowBenchmarks.Height);
                peerReadings = Follow(other.Process);
            }

            sideBySide._pairs.Add((gameReadings, peerReadings));
        }

        return sideBySide;
    }

    /// <summary>Waits for the six minutes to be over and prints the medians of the pairs.</summary>
    public async Task Report()
    {
        var games = await Task.WhenAll(_pairs.Select(pair => pair.Game));
        var peers = _pairs.All(pair => pair.Peer is not null)
            ? await Task.WhenAll(_pairs.Select(pair => pair.Peer!))
            : null;
        for (var pair = 0; pair < games.Length; pair++)
        {
            Console.Error.WriteLine(
                $"Pair {pair + 1}, resident at 10 s, 1 min and 6 min: the game {Describe(games[pair])}"
                + (peers is null ? "" : $", Aisleriot {Describe(peers[pair])}"));
        }

        for (var moment = 0; moment < Moments.Length; moment += 2)
        {
            var when = moment == 0 ? "ten seconds into a game" : "after six minutes still on a board";
            // Only the resident figure has a target; the others show how much of it the program shares.
            foreach (var (what, size, isTarget) in new (string, Func<Footprint, double>, bool)[]
            {
                ($"resident {when}", reading => reading.Resident, true),
                ("    proportional", reading => reading.Proportional, false),
                ("    private", reading => reading.Private, false),
            })
            {
                var (ours, theirs) = (Median(games, moment, size), peers is null ? double.NaN : Median(peers, moment, size));
                var ratio = peers is null
                    ? double.NaN
                    : Enumerable.Range(0, games.Length)
                        .Select(pair => size(games[pair][moment]) / size(peers[pair][moment]))
                        .ToList()
                        .Median();
                var figures = $"{what}: {ours:0.0} MB, Aisleriot {theirs:0.0} MB";
                if (isTarget)
                {
                    Benchmarks.Report.Line(figures, ratio, 0.9, "x");
                }
                else
                {
                    Benchmarks.Report.Note(figures, ratio, "x");
                }
            }
        }

        Benchmarks.Report.Line(
            "resident growth from the first minute to the sixth",
            games.Select(readings => readings[2].Resident - readings[1].Resident).ToList().Median(), 3, "MB");
        var still = Moments[2] - Moments[1];
        Benchmarks.Report.Line(
            "processor time on a still board",
            games.Select(readings => 100 * (readings[2].Busy - readings[1].Busy) / still).ToList().Median(), 0.05, "%");
    }

    public async ValueTask DisposeAsync()
    {
        _programs.ForEach(program => program.Dispose());
        foreach (var player in _players)
        {
            await player.DisposeAsync();
        }

        _peerHome.Dispose();
    }

    private static string Describe(Footprint[] readings) =>
        string.Join(", ", readings.Select(reading => $"{reading.Resident:0.0}")) + " MB";

    private static double Median(Footprint[][] pairs, int moment, Func<Footprint, double> size) =>
        pairs.Select(readings => size(readings[moment])).ToList().Median();

    /// <summary>Reads the program, and every process that it has started, at each moment from now.</summary>
    private static async Task<Footprint[]> Follow(Process program)
    {
        var clock = Stopwatch.StartNew();
        var readings = new List<Footprint>();
        foreach (var moment in Moments)
        {
            await Task.Delay(moment - clock.Elapsed);
            readings.Add(Footprint.Of(program));
        }

        return [.. readings];
    }

    private T Add<T>(T program)
        where T : Launched
    {
        _programs.Add(program);
        return program;
    }
}
