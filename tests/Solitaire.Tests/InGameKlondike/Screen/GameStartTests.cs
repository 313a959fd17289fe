/*
 * Covers the way onto the board: a saved game is resumed, a stored first deal is laid out, or a
 * new game is dealt when neither can be used. It also checks what has to be in place before play
 * begins, such as themes, remote switches and a due ad. Tests that must act before the board is
 * ready use TestApp.Start and load the scene themselves, while the others use the Start helper,
 * which opens the game for them.
 */
using Art.Pictures;
using Sdks.Ads.Samples;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;
using static Solitaire.Tests.InGameKlondike.Screen.GameApp;

namespace Solitaire.Tests.InGameKlondike.Screen;

public sealed class GameStartTests
{
    [Fact]
    public async Task A_game_is_counted_once_and_resumes_with_its_position_clock_and_history()
    {
        await using var first = await Start();
        var deal = first.Stored.Piles;
        await first.Tap("stock");
        await first.Pass(65);
        first.Host.SetPaused(true);
        // Read after the pause, so it is the state that the next start has to bring back.
        var left = first.Stored.Piles;

        var app = await first.Reopen();

        Assert.NotEqual(deal, left);
        Assert.Equal((left, "01:05"), (app.Stored.Piles, app.ClockText));
        Assert.Equal((1, 1), (app.Profile.PlayCount, app.Stored.GameCount));
        // The game is one stage however often it is opened, so stage_start is sent once, but
        // game_start is sent at both openings.
        Assert.Equal((1, 2), (app.Events("stage_start"), app.Events("game_start")));
        // The tap on the stock was the one move made, so a single undo leads back to the deal,
        // provided the history survived the restart.
        await app.Tap("undo");
        Assert.Equal(deal, app.Stored.Piles);
    }

    [Fact]
    public async Task Every_new_game_is_dealt_from_a_deck_shuffled_afresh()
    {
        // Easy deals are arranged; these are not.
        await using var app = await Start(Parameter("easy_game_interval", 100));
        var first = await FirstDeal(app);
        await app.GiveUpGame();

        await app.OpenGame();

        // What the app's own settings would deal from the unshuffled deck; a first deal equal to
        // this would mean that the shuffle was left out.
        var inOrder = PlayingCardService.Transfer(new PlayingCardService(new Random(1)).Deal(
            PlayingCardService.CreateCardsFromString(PlayingCardStrings.AllCardStringArray),
            app.Get<ExternalAppSettings>(),
            isEasyGame: false));
        Assert.NotEqual(inOrder, first);
        Assert.NotEqual(first, await FirstDeal(app));

        static Task<FirstDealDto> FirstDeal(TestApp app) => app.Run(app.Get<IRepository<FirstDealDto>>().LoadAsync);
    }

    [Fact]
    public async Task Quitting_before_a_new_deal_is_laid_out_finds_that_deal_and_not_the_last_game()
    {
        await using var first = await Start(SavedGames.OneMoveFromWinning);
        await first.WinGame();
        // Loads the scene without waiting for play, so that the app can be quit between the
        // storing of the new deal and its layout on the board.
        await first.Run(_ => first.Host.Scenes.LoadAsync(SceneNames.InGame));
        // Makes sure the moment is the right one: the game is already flagged as running, and
        // nothing of the won board is left.
        Assert.Equal((1, ""), (first.Stored.PlayFlag, first.Stored.Correct_Diamond));
        var stock = first.Preferences.GetString("FirstDeal_DrawPile");

        var app = await first.Reopen();

        // A first deal separates its cards with commas and a saved game with spaces, so the text
        // is converted before the two are compared.
        Assert.Equal(stock.Replace(',', ' '), app.Stored.DrawPile);
        Assert.Equal((1, 1), (app.Stored.GameCount, app.Stored.ClearCount));
    }

    [Theory]
    [InlineData("PlayFlag")]
    [InlineData("OnStartOver")]
    public async Task With_neither_a_whole_game_nor_a_first_deal_a_new_game_is_dealt(string flag)
    {
        await using var app = await Start(machine =>
        {
            // Two copies of h-1 are no whole deck, and no first deal is stored either, so neither
            // flag finds anything to go back to. The automatic moves are set here to show that a
            // new game does not inherit them.
            machine.StoreGame(new InGameDto { DrawPile = "h-1 h-1", IsAuto = true, IsAlreadyUseAuto = true });
            machine.Store(preferences => preferences.SetInt(flag, 1));
        });

        Assert.True(app.Stored.ToViewModel().IsWholeDeck());
        Assert.Equal((1, false, false), (app.Profile.PlayCount, app.IsAutoOn, app.Stored.IsAlreadyUseAuto));
    }

    [Fact]
    public async Task A_game_saved_without_an_undo_text_records_its_next_move()
    {
        var position = BoardPositions.Of("c-5* h-7").ToDto() with { UndoActionListString = "" };
        await using var app = await Start(machine => machine.StoreGame(position));

        await app.Tap("stock");
        // Without this check the test would also pass if the tap had moved nothing and the undo
        // had done nothing.
        Assert.NotEqual(position.Piles, app.Stored.Piles);
        await app.Tap("undo");

        Assert.Equal(position.Piles, app.Stored.Piles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_board_follows_the_players_themes_and_vibration_setting(bool vibrates)
    {
        // The profile has to be set before the game opens, so the app is started without going to
        // the board.
        await using var app = await TestApp.Start(SavedGames.InProgress);
        (app.Profile.CardThemeIndex, app.Profile.BgThemeIndex, app.Profile.VibrationOn) = (1, 2, vibrates);
        await app.OpenGame();

        await app.Tap("h-1");
        await app.Pass(0.5f);

        // c-12 still shows its back after h-1 has moved, so its picture tells which card theme is
        // in use.
        Assert.Same(CardArt.Back(1), app.Board.GetTrumpCardAtId("c-12")!.GetCurrentSprite());
        Assert.Equal(CardArt.PlaceTints[2], app.Board.Deck.Background.Color);
        Assert.Equal(vibrates ? [50] : [], app.Devices.Vibrations);
    }

    [Fact]
    public async Task Play_and_the_clock_wait_for_a_due_interstitial()
    {
        await using var app = await TestApp.Start(machine =>
        {
            machine.SetParameter("iv_threshold_from_first", 0);
            machine.SetParameter("iv_threshold_at_gamestart", 1);
        });
        // The scene is loaded directly because play cannot begin until the ad has been closed.
        await app.Run(_ => app.Host.Scenes.LoadAsync(SceneNames.InGame));
        await app.UntilSeen(SampleAdNames.Close);
        await app.Pass(5);
        // The cards are laid out behind the ad but the game is not yet playing, and the five
        // seconds spent here must not show on the clock afterwards.
        Assert.Equal((52, false), (app.Board.Cards.Count, app.Board.IsPlaying()));

        await app.CloseAd();
        await app.UntilPlaying();

        Assert.Equal(("00:00", 1), (app.ClockText, app.Events("watch_iv")));
    }

    [Theory]
    [InlineData("hint")]
    [InlineData("shuffle")]
    [InlineData("trick")]
    [InlineData("auto")]
    public async Task A_remote_switch_takes_away_its_tool_and_no_other(string tool)
    {
        await using var app = await Start(Parameter($"on_{tool}", 0));

        string[] buttons = ["give-up", "start-over", "undo", "hint", "shuffle", "trick", "auto"];
        // Compares the whole list of blocked buttons, so a switch that also took away a second
        // button would fail.
        Assert.Equal([tool], buttons.Where(button => !app.CanPress(button)));
    }

    /// <summary>
    /// Keys and values are two lists joined by plus signs and matched by position. In the last case
    /// Draw_1 has no value at its place, so it is dropped and Draw_0 stays.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "")]
    [InlineData("Draw_0+MoveCard_1", "normal+Deck,h-1", "Draw_0+MoveCard_1", "normal+Deck,h-1")]
    [InlineData("Draw_0+Draw_1", "normal", "Draw_0", "normal")]
    public void An_old_undo_log_survives_the_board_as_far_as_it_has_pairs(
        string keys, string values, string keptKeys, string keptValues)
    {
        var board = new InGameDto { OldUndoListKeys = keys, OldUndoListValues = values }.ToViewModel();

        Assert.Equal(keys != "", board.HasOldUndoList());
        Assert.Equal((keptKeys, keptValues), (board.ToDto().OldUndoListKeys, board.ToDto().OldUndoListValues));
    }
}
