/*
 * Drives the whole app with a seeded run of random taps, drags, pauses and ad failures, then
 * requires that the title can still be reached. The test launches a machine prepared from the seed
 * and loops over Act, each action followed by a step of random length. Test and machine hold
 * separate generators made from the same seed, so drawing a choice here does not shift the game's
 * own random numbers. Any exception on the way fails the run, and the seed in the test's name
 * tells which run to repeat.
 */
using System.Numerics;
using Engine.Widgets;
using Sdks.Ads.Samples;
using Solitaire.Harness;

namespace Solitaire.Tests.Journeys;

public sealed class RandomTapTests
{
    private const int Actions = 150;

    private static readonly string[] Thresholds =
    [
        "trap_count_for_game_clear", "trap_count_for_give_up", "iv_threshold_at_gamestart", "iv_threshold_at_undo",
        "iv_threshold_at_exchange", "iv_threshold_from_first", "review_threshold_at_game_clear",
    ];

    /// <summary>Set SOLITAIRE_RANDOM_RUNS for a longer search.</summary>
    public static TheoryData<int> Seeds =>
        [.. Enumerable.Range(1, int.Parse(Environment.GetEnvironmentVariable("SOLITAIRE_RANDOM_RUNS") ?? "4"))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public async Task Whatever_is_tapped_and_dragged_nothing_fails_and_the_title_can_be_reached(int seed)
    {
        var random = new Random(seed);
        await using var first = TestApp.Launch(machine =>
        {
            (machine.Random, machine.ScreenHeight) = (new Random(seed), 400);
            // Each threshold becomes 1 or 2, as the upper bound of Next is exclusive, which is
            // within reach of a run of 150 actions.
            Array.ForEach(Thresholds, key => machine.SetParameter(key, random.Next(1, 3)));
            machine.Store(preferences => preferences.SetInt("CountForOW", 99));
            // Even seeds start beside a win, which random taps would hardly ever bring about.
            if (seed % 2 == 0)
            {
                SavedGames.OneMoveFromWinning(machine);
            }
        });
        var app = first;

        for (var action = 0; action < Actions; action++)
        {
            // One chance in 80 over 150 actions gives about two relaunches a run.
            if (random.Next(80) == 0)
            {
                app = app.Relaunch();
            }

            await Act(app, random);
            await app.Step(random.GetItems([0, 0, 1, 5, 15, 15, 30], 1)[0]);
        }

        // GoHome is the real assertion: it taps exits for at most 300 looks and then demands a
        // title whose start button can be pressed.
        await app.GoHome();
    }

    private static async Task Act(TestApp app, Random random)
    {
        // The bounds are cumulative percentages, so a roll of 60 taps twice. A roll whose guard
        // fails drops to the next case that fits: 80 without the two cards moves the pointer, and
        // 95 in the root scene pauses.
        switch (random.Next(100))
        {
            case < 55:
                await app.TapAt(AnyButton());
                break;
            case < 65:
                var twice = AnyButton();
                await app.TapAt(twice);
                await app.TapAt(twice);
                break;
            case < 72:
                await app.TapAt(Anywhere());
                break;
            case < 78:
                await app.DragBetween(Anywhere(), Anywhere());
                break;
            case < 83 when app.CanPress("h-12") && app.Sees("s-13"):
                await app.DragBetween(app.Aim("h-12")!.Value, app.Aim("s-13") ?? Anywhere());
                break;
            case < 85:
                app.Host.Pointer.Move(Anywhere());
                app.Host.Pointer.Turn(random.Next(-20, 20));
                break;
            case < 92:
                app.Draw();
                break;
            case < 94:
                app.Http.Refuse("");
                break;
            case < 96 when app.SceneName != app.Host.Scenes.Root.Name:
                var ads = app.Get<AdScript>();
                (ads.NoFill, ads.FailsToDisplay) = (random.Next(4) == 0, random.Next(4) == 0);
                ads.LoadSeconds = random.Next(3);
                break;
            case < 97:
                app.Host.SetPaused(true);
                // Up to 29 hours pass, enough to cross the end of a day or a limit of 24 hours.
                app.Clock.Advance(TimeSpan.FromHours(random.Next(30)));
                app.Host.SetPaused(false);
                break;
            default:
                await app.Pass(3.5f);
                break;
        }

        // Closing most videos at once would leave the rewards untried.
        if (app.Sees(SampleAdNames.Video) && random.Next(3) > 0)
        {
            await app.WatchVideo();
        }

        Vector2 Anywhere() => app.Host.Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

        // Shuffles the shown widgets and takes the first that can be aimed at. With none, the tap
        // lands anywhere, so an action is never skipped.
        Vector2 AnyButton() => app.Do(() => app.Shown<Selectable>().OrderBy(_ => random.Next())
            .Select(app.Aim).FirstOrDefault(point => point is not null)) ?? Anywhere();
    }
}
