/*
 * Checks the full-screen ads at the four occasions that can bring one: a game start, an undo, an
 * exchange and a result. Begin turns each occasion's port into a task that ends when the game may
 * go on, so one test body can serve them all. The tests then check when an ad is due, what is
 * counted and saved, and that a missing or failing ad does not hold the game up. Thresholds and
 * counters are set after SetUp and before the occasion begins.
 */
using Sdks.Ads.Samples;
using Solitaire.Advertisement.Adapter;
using Solitaire.Advertisement.Domain;
using Solitaire.Harness;

namespace Solitaire.Tests.Advertisement;

public sealed class InterstitialTests
{
    public enum Occasion
    {
        GameStart,
        Undo,
        Exchange,
        Result,
    }

    /// <summary>
    /// Each letter is one go at the occasion, A with an ad and - without. With thresholds of 2, 3
    /// and 4, an ad comes at every second start, third undo and fourth exchange, and at each
    /// result. The last number is how many were reported as interstitials; an undo shows two ads in
    /// six goes but reports none.
    /// </summary>
    [Theory]
    [InlineData(Occasion.GameStart, "-A-A-A", 3)]
    [InlineData(Occasion.Undo, "--A--A", 0)]
    [InlineData(Occasion.Exchange, "---A--", 1)]
    [InlineData(Occasion.Result, "AAAAAA", 6)]
    public async Task Each_occasion_follows_its_own_counter_and_waits_for_the_close(
        Occasion occasion, string expected, int counted)
    {
        using var app = new AdApp();
        await app.SetUp();
        (app.Rules.IvThresholdAtGameStart, app.Rules.IvThresholdAtUndo, app.Rules.IvThresholdAtExchange) = (2, 3, 4);

        var seen = "";
        // The string is both the record and the loop's counter, as each round adds one letter.
        while (seen.Length < expected.Length)
        {
            var flow = Begin(app, occasion);
            await app.Step(3);
            seen += app.Sees(SampleAdNames.Interstitial) ? 'A' : '-';
            if (seen[^1] == 'A')
            {
                // The flow must still be waiting while the ad is up, and closing the ad is what
                // lets it end.
                Assert.False(flow.IsCompleted);
                await app.CloseAd();
            }

            await app.Until(() => flow.IsCompletedSuccessfully);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(counted, app.Around.CountedInterstitials);
    }

    [Fact]
    public async Task Review_mode_shows_counts_and_saves_nothing()
    {
        using var app = new AdApp();
        await app.SetUp();
        app.EnterReview();

        // Each flow is already complete when Begin returns, so review mode waits for no frame.
        Assert.All(Enum.GetValues<Occasion>(), occasion => Assert.True(Begin(app, occasion).IsCompletedSuccessfully));
        Assert.Empty(app.Mediation.InterstitialUnit.Placements);
        Assert.Empty(app.Around.SavedProfiles);
    }

    /// <summary>
    /// One win is below the 2 needed, so the counter is saved as 0; with two wins it is saved as 1.
    /// Starting over saves nothing. The threshold of 5 keeps an ad from coming up and holding the
    /// flow.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(2, false, true)]
    public async Task A_game_start_counts_only_after_enough_wins_and_not_for_a_start_over(
        int wins, bool isStartOver, bool counts)
    {
        using var app = new AdApp();
        await app.SetUp();
        (app.Rules.IvThresholdFromFirst, app.Rules.IvThresholdAtGameStart) = (2, 5);
        (app.Profile.IvCountFromFirst, app.Profile.OnStartOver) = (wins, isStartOver);

        await Begin(app, Occasion.GameStart);

        int[] saved = isStartOver ? [] : [counts ? 1 : 0];
        Assert.Equal(saved, app.Around.SavedProfiles.Select(profile => profile.IvCountAtGameStart));
    }

    [Fact]
    public async Task The_counter_is_saved_while_the_ad_is_still_up()
    {
        using var app = new AdApp();
        await app.SetUp();
        (app.Rules.IvThresholdAtUndo, app.Profile.IvCountAtUndo) = (3, 2);

        // The counter goes from 2 to the threshold of 3, which makes the ad due and sets it back
        // to 0. That 0 must be saved before the ad is closed, or ending the app during the ad
        // would bring it up again.
        var undo = app.Begin(app.Get<IShowUndoInterstitialInput>().Drive);

        Assert.Equal(0, Assert.Single(app.Around.SavedProfiles).IvCountAtUndo);
        await app.CloseAd();
        await app.Until(() => undo.IsCompleted);
        Assert.True(await undo);
    }

    /// <summary>
    /// The last number limits how long each occasion may take. An ad that is missing or still
    /// loading may use up a wait of about three seconds, but one that fails to display must let go
    /// almost at once.
    /// </summary>
    [Theory]
    [InlineData("NoFill", "true", 3.1)]
    [InlineData("LoadSeconds", "60", 3.1)]
    [InlineData("FailsToDisplay", "true", 0.1)]
    public async Task An_ad_that_does_not_come_holds_no_occasion_up(string fault, string value, float seconds)
    {
        using var app = new AdApp(($"{AdScript.Section}:{fault}", value));
        await app.SetUp();

        foreach (var occasion in Enum.GetValues<Occasion>())
        {
            var flow = Begin(app, occasion);
            await app.Until(() => flow.IsCompletedSuccessfully, $"{occasion} to go on", seconds);
        }

        Assert.Empty(app.Mediation.InterstitialUnit.Placements);
    }

    [Fact]
    public async Task A_failure_before_the_ad_holds_no_occasion_up()
    {
        using var app = new AdApp();
        await app.SetUp();
        app.Around.CountingFails = true;

        // Undo is left out because it does not report its ad, so the counting failure cannot reach
        // it.
        Assert.All(
            [Occasion.GameStart, Occasion.Exchange, Occasion.Result],
            occasion => Assert.True(Begin(app, occasion).IsCompletedSuccessfully));
    }

    [Fact]
    public async Task A_load_that_ends_within_the_wait_is_shown()
    {
        // SetUp runs a few frames only, so the load is still under way when the result asks for
        // its ad.
        using var app = new AdApp(($"{AdScript.Section}:LoadSeconds", "2"));
        await app.SetUp();

        _ = Begin(app, Occasion.Result);

        await app.UntilSeen(SampleAdNames.Interstitial);
    }

    [Theory]
    [InlineData("NoFill")]
    [InlineData("FailsToDisplay")]
    public async Task An_app_open_ad_that_fails_ends_its_wait(string fault)
    {
        // The app-open unit has no default id in AdApp, so it is given here.
        using var app = new AdApp(("Ads:Max:AppOpenAdUnitId", "app-open"), ($"{AdScript.Section}:{fault}", "true"));
        await app.SetUp();

        await app.Run(app.Get<IMaxAdView>().ShowAppOpenAds);

        Assert.False(app.Sees(SampleAdNames.AppOpen));
    }

    /// <summary>The task ends when the occasion's caller would go on.</summary>
    private static Task Begin(AdApp app, Occasion occasion) => app.Begin(cancelToken =>
    {
        // A game start goes on through a callback, so its task waits for both the callback and the
        // flow. SetResult throws when called twice, so a repeated callback does not pass
        // unnoticed.
        var calledBack = new TaskCompletionSource<bool>();
        return occasion switch
        {
            Occasion.GameStart => Task.WhenAll(
                app.Get<IShowGameStartingInterstitialInput>().Drive(calledBack.SetResult, cancelToken),
                calledBack.Task),
            Occasion.Undo => app.Get<IShowUndoInterstitialInput>().Drive(cancelToken),
            Occasion.Exchange => app.Get<IShowExchangeInterstitialInputPort>().Drive(cancelToken),
            _ => app.Get<IShowResultInterstitialInputPort>().Drive(cancelToken),
        };
    });
}
