/*
 * Checks the settings menu and its popups: that choices act at once and last, that bad stored
 * values fall back, that repair touches two flags only, and where the entries lead. OpenSettings
 * brings a starting or restarting app to the menu. Choose then opens one popup, taps tiles and
 * returns those that are on; without tiles it just reads the current state. Effects are checked on
 * the devices, on the drawn pictures or in the stored preferences, and often again after a
 * restart.
 */
using Art.Pictures;
using Art.Sound;
using Engine.Widgets;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Board;
using Solitaire.InGameKlondike.Presentation;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.SettingMenu;

public sealed class SettingMenuTests
{
    [Fact]
    public async Task Each_choice_takes_effect_at_once_and_survives_a_restart()
    {
        await using var app = await OpenSettings(TestApp.Start());
        await app.Tap("game-settings");

        await Choose(app, "bgm", "bgm-2");
        await Choose(app, "background-theme", "background-3");
        await Choose(app, "card-theme", "card-back-3", "card-face-2");
        await Choose(app, "vibration", "vibration-off");

        // The same checks run before and after the restart: first for the immediate effect, then
        // for what was stored.
        await AssertChosen(app);
        var again = await OpenSettings(app.Restart());
        await again.Tap("game-settings");
        await AssertChosen(again);

        static async Task AssertChosen(TestApp app)
        {
            Assert.Equal((Music.Second, true), (app.Devices.Music.Clip, app.Devices.Music.IsPlaying));
            // Tiles are numbered from 1 and pictures from 0, so background-3 is picture 2.
            Assert.Same(Backgrounds.OutGame(2), app.Find<Image>("background").Sprite);
            Assert.False(app.Do(() => VibrationManager.IsVibrate));
            // With no tiles given, Choose changes nothing and returns what is marked.
            Assert.Equal(["bgm-2"], await Choose(app, "bgm"));
            Assert.Equal(["background-3"], await Choose(app, "background-theme"));
            Assert.Equal(["card-back-3", "card-face-2"], await Choose(app, "card-theme"));
            Assert.Equal(["vibration-off"], await Choose(app, "vibration"));
        }
    }

    [Fact]
    public async Task The_chosen_back_and_face_are_what_the_board_and_the_result_draw_also_after_a_restart()
    {
        // Starts with a saved game, so that there is a board to draw.
        await using var app = await OpenSettings(TestApp.Start(SavedGames.InProgress));
        await app.Tap("game-settings");

        await Choose(app, "card-theme", "card-back-2", "card-face-2");

        await AssertDrawn(app);
        await AssertDrawn(await app.Restart());

        static async Task AssertDrawn(TestApp app)
        {
            await app.OpenGame();
            // An open card must show the face for its own suit and number, a closed one the common
            // back. Both themes are number 2 on the tiles and so index 1 here.
            Assert.All(app.Find<GameStage>().Cards, card => Assert.Same(
                card.IsOpen ? CardArt.Face(1, 1, (Suit)card.Suit, card.Number) : CardArt.Back(1),
                card.GetCurrentSprite()));
            // Giving up leads to the result screen, whose picture of fallen cards depends on the
            // same two choices.
            await app.GiveUpGame();
            Assert.Same(Illustrations.FallenCards(1, 1), app.Find<Image>("fallen-cards").Sprite);
        }
    }

    [Fact]
    public async Task The_music_can_be_switched_off_and_on_again()
    {
        await using var app = await OpenSettings(TestApp.Start());
        await app.Tap("game-settings");

        await Choose(app, "bgm", "bgm-off");
        // Off is stored as -1. The preferences are opened anew from the machine, so this sees what
        // was really written.
        Assert.Equal((-1, false), (app.Machine.OpenPreferences().GetInt("BgmIndex"), app.Devices.Music.IsPlaying));

        await Choose(app, "bgm", "bgm-1");
        Assert.Equal((Music.First, true), (app.Devices.Music.Clip, app.Devices.Music.IsPlaying));
    }

    /// <summary>
    /// The positive values are one past the last choice: backgrounds go from 0 to 2, so 3 is out of
    /// range and falls back to the first. Music falls back to off instead, for 2 as well as for -5.
    /// </summary>
    [Theory]
    [InlineData("bgm", "BgmIndex", 2, "bgm-off")]
    [InlineData("bgm", "BgmIndex", -5, "bgm-off")]
    [InlineData("background-theme", "BgThemeIndex", 3, "background-1")]
    [InlineData("card-theme", "CardThemeIndex", 3, "card-back-1")]
    [InlineData("card-theme", "CardNumberThemeInde", 2, "card-face-1")]
    public async Task A_stored_value_out_of_range_is_marked_as_its_fallback_which_stays_on_when_tapped(
        string popup, string key, int stored, string marked)
    {
        await using var app = await OpenSettings(
            TestApp.Start(machine => machine.Store(preferences => preferences.SetInt(key, stored))));
        await app.Tap("game-settings");

        Assert.Contains(marked, await Choose(app, popup));
        // Counted after the first look at the popup. Tapping the tile that is already on must
        // neither switch it off nor write anything, so the count stays the same.
        var saves = app.Machine.Saves.Count;
        Assert.Contains(marked, await Choose(app, popup, marked));
        Assert.Equal(saves, app.Machine.Saves.Count);
    }

    [Fact]
    public async Task A_repair_before_any_game_screen_changes_only_the_two_flags_of_the_stored_game()
    {
        await using var app = await OpenSettings(TestApp.Start());
        var games = app.Get<IRepository<InGameDto>>();
        // The other fields get values that differ from their defaults, so that a repair which
        // reset the whole record would be noticed.
        var saved = new InGameDto { PlayFlag = 1, IsSuccess = true, GameCount = 12, ClearCount = 5, DrawPile = "h-1" };
        await app.Run(cancelToken => games.SaveAsync(saved, cancelToken));

        await app.Tap("repair");
        await app.Tap("no");
        // Answering no leaves the stored game as it was.
        Assert.Equal(saved, await app.Run(games.LoadAsync));

        await app.Tap("repair");
        await app.Tap("yes");
        Assert.True(app.Sees("修復が完了しました"));
        await app.Tap("ok");

        // The game counts and the draw pile have to survive; just the play flag and the success
        // flag are cleared.
        Assert.Equal(saved with { PlayFlag = 0, IsSuccess = false }, await app.Run(games.LoadAsync));
        // After ok the popup is gone and the menu can be used again.
        Assert.True(app.CanPress("game-settings"));
    }

    [Fact]
    public async Task The_menu_names_the_player_and_leads_to_the_makers_pages()
    {
        // The guideline text comes from the server's settings, so the test supplies its own and
        // looks for it on the screen.
        await using var app = await OpenSettings(TestApp.Start(machine => machine.SetCore("guideline_text", "やくそく")));
        Assert.Contains($"xx{app.Get<UserEntity>().UserId}xx", app.Texts);
        Assert.Contains("Ver 1.0.0", app.Texts);

        // The order matters: about-us is opened before the entries for the policy, the terms and
        // the guideline are tapped.
        foreach (var button in (string[])["bug-report", "about-us", "privacy-policy", "terms-of-use", "guideline"])
        {
            await app.Tap(button);
        }

        await app.Reach("guideline-text");
        Assert.Contains("やくそく", app.Texts);
        // Compares the last part of each opened address. Five taps open three pages, since
        // about-us and the guideline stay inside the app.
        Assert.Equal(["chat", "privacy", "terms"], app.Devices.OpenedLinks.Select(Path.GetFileName));
    }

    [Fact]
    public async Task Review_mode_hides_the_history_the_codes_and_the_guideline_but_not_the_exchange()
    {
        await using var app = await OpenSettings(TestApp.Start(machine => machine.EnterReviewMode()));
        // The guideline entry is looked for with this part open; otherwise its absence would prove
        // nothing about review mode.
        await app.Tap("about-us");

        string[] entries = ["exchange", "gift-codes", "point-history", "guideline", "special-campaign", "cpe-test"];
        Assert.Equal(["exchange"], entries.Where(app.Sees));
    }

    [Theory]
    [InlineData("home", SceneNames.Title)]
    [InlineData("exchange", SceneNames.Exchange)]
    [InlineData("gift-codes", SceneNames.GiftCodeList)]
    [InlineData("point-history", SceneNames.PointHistory)]
    public async Task Each_entry_leads_to_its_scene(string button, string scene)
    {
        await using var app = await OpenSettings(TestApp.Start());

        await app.Tap(button);

        await app.Until(scene);
    }

    /// <summary>
    /// Takes the task rather than the app, so that Start and Restart can both be passed in
    /// directly. It returns once the menu scene is reached.
    /// </summary>
    private static async Task<TestApp> OpenSettings(Task<TestApp> starting)
    {
        var app = await starting;
        await app.Tap("settings");
        await app.Until(SceneNames.SettingMenu);
        return app;
    }

    /// <summary>Opens a setting's popup, taps the tiles and closes it; gives the tiles that were on.</summary>
    private static async Task<List<string>> Choose(TestApp app, string popup, params string[] tiles)
    {
        await app.Tap(popup);
        foreach (var tile in tiles)
        {
            await app.Tap(tile);
        }

        // Has to be read before the popup closes, while its toggles are still shown. A popup with
        // two groups, such as the card theme, gives one tile from each.
        var marked = app.Shown<Toggle>().Where(tile => tile.IsOn).Select(tile => tile.Name).ToList();
        await app.Tap("close");
        return marked;
    }
}
