/*
 * Plays the app from a prepared profile and saves a PNG at each stop, one folder for each theme.
 * Take launches the app and runs the stages in a fixed order, because a stage starts on the screen
 * where the one before it ended or opens its own scene from there. Nearly all pictures go through
 * See, which waits for a button, takes the picture and then taps; Visit and TurnPages build on it.
 * The failure pictures need apps that start or save badly, so they launch their own and do not
 * touch the main one.
 */
using Engine.Net;
using Engine.Storage;
using Engine.Tasks;
using Solitaire.Harness;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.SceneManagement.Domain;

namespace Screenshots;

/// <summary>Walks through the whole app as a player, and takes a picture at each stop.</summary>
internal sealed class Tour(TestApp app, string folder)
{
    /// <summary>
    /// theme counts from zero and picks both the card and the background theme, so theme 0 goes
    /// with the folder theme-1 that Program names.
    /// </summary>
    public static async Task Take(int theme, string folder)
    {
        await using var app = TestApp.Launch(machine =>
        {
            // Game gives up once and expects the trap popup right then, which rests on this count
            // of 1.
            machine.SetParameter("trap_count_for_give_up", 1);
            machine.Store(profile =>
            {
                profile.SetInt("PlayCount", 24);
                profile.SetInt("WinCount", 17);
                profile.SetInt("BestTime", 143);
                profile.SetInt("CountForOW", 3);
                profile.SetInt("BgThemeIndex", theme);
                profile.SetInt("CardThemeIndex", theme);
            });
            // Win depends on this saved game, where a single drag finishes the board.
            SavedGames.OneMoveFromWinning(machine);
        });
        // Program runs all themes side by side, so the failure pictures are tied to one theme and
        // are taken once.
        if (theme == 0)
        {
            await StartUpFailures(folder);
            await SaveFailures(folder);
        }

        var tour = new Tour(app, folder);
        await tour.Title();
        await tour.Win();
        await tour.Game();
        await tour.Rewards();
        await tour.OfferWall();
        await tour.Settings();
    }

    private async Task Title()
    {
        await See("consent", thenTap: "consent-agree");
        // The close button can be there before the picture has loaded, and See waits for the
        // button alone.
        await app.UntilSeen("information-picture");
        await See("information", thenTap: "close");
        await See("house-ad", thenTap: "house-ad-close");
        await See("login-bonus", thenTap: "close");
        await See("mission-caution", thenTap: "close");
        await See("title", thenTap: "start");
    }

    private async Task Win()
    {
        await app.UntilPlaying();
        await app.Drag("h-12", onto: "s-13");
        await See("game-clear", thenTap: "game-clear");
        await See("interstitial", thenTap: "ad-close");
        await See("clear-reward", thenTap: "get-points");
        // There is nothing to tap while the video runs, so the picture comes first and WatchVideo
        // then sees it through to the reward.
        await See("video");
        await app.WatchVideo();
        await app.UntilSeen("points-paid");
        await See("clear-reward-paid");
        // The toast would otherwise still lie over the result picture.
        await app.Until(() => !app.Sees("points-paid"), "the toast to go");
        await See("result-win", thenTap: "play-again");
    }

    private async Task Game()
    {
        await app.UntilPlaying();
        var driver = new BoardDriver(app.Host, () => app.Step());
        // Fourteen rounds of a move and a tap on the stock, so that the pictures show a game under
        // way instead of a fresh deal. The counter goes into each action to vary it.
        for (var move = 0; move < 14; move++)
        {
            await driver.Play(new BoardAction(BoardActionKind.LegalMove, move, 20), _ => Task.CompletedTask);
            await app.Tap("stock");
        }

        await See("game", thenTap: "hint");
        await See("hint");
        // Whether the hint brings up an alert depends on the board, so it is answered only when it
        // is there. Left open, it would cover the tools below.
        if (app.Sees("alert"))
        {
            await app.Tap("Yes");
        }

        // Each tool asks first, and "no" declines, so the same game is still on the board for the
        // next one and for giving up.
        foreach (var tool in new[] { "shuffle", "trick", "auto", "start-over" })
        {
            await Visit(tool, closeWith: "no");
        }

        await app.Tap("give-up");
        await See("trap", thenTap: "trap-close");
        await See("give-up", thenTap: "yes");
        await app.CloseAd();
        await See("result-give-up", thenTap: "mission");
    }

    private async Task Rewards()
    {
        await app.Until(SceneNames.MissionList);
        await TurnPages("mission-how-to");
        await See("missions");
        await app.Open(SceneNames.Exchange);
        await See("exchange");
        await Visit("guideline");
        // Opened first with nothing chosen, to show that state of the popup, and then again
        // through ChooseGifts with two.
        await app.Tap("amazon");
        await See("exchange-count-none", thenTap: "close");
        await app.ChooseGifts("amazon", 2);
        await See("exchange-count", thenTap: "exchange");
        await See("exchanged", thenTap: "ok");
        await app.Tap("gift-codes");
        await See("gift-codes");
        // Without a browser the link cannot open, which brings up the link-failed popup. It is
        // switched back on at once so that later links work, as OfferWall needs.
        app.Devices.HasBrowser = false;
        await app.Tap("charge");
        await See("link-failed", thenTap: "how-to");
        app.Devices.HasBrowser = true;
        await See("gift-how-to", thenTap: "rakuten");
        await TurnPages("gift-how-to");
    }

    private async Task OfferWall()
    {
        await app.Open(SceneNames.OfferWall);
        await See("offer-wall", thenTap: "campaign-10000");
        await app.Tap("go-to-campaign");
        // Waiting for a link keeps the index below from reading an empty list. The link leads out
        // of the app, so the tour fetches the address itself in the player's place before it goes
        // on.
        await app.Until(() => app.Devices.OpenedLinks.Count > 0);
        await app.Run(cancelToken => app.Http.Send(new(app.Devices.OpenedLinks[^1]), cancelToken));
        await See("campaign", thenTap: "back");
        await app.Tap("history");
        await See("campaign-history", thenTap: "challenging-tab");
        await See("campaigns-in-progress");
    }

    private async Task Settings()
    {
        await app.Open(SceneNames.SettingMenu);
        await See("settings", thenTap: "game-settings");
        foreach (var choice in new[] { "bgm", "card-theme", "background-theme", "vibration" })
        {
            await Visit(choice);
        }

        await See("game-settings", thenTap: "close");
        await Visit("about-us");
        await Visit("repair", closeWith: "yes");
        await See("repaired", thenTap: "ok");
        await app.Tap("point-history");
        await app.Until(SceneNames.PointHistory);
        await See("point-history");
        // Refusing the API is not undone, so this has to stay the last stop of the tour.
        app.Http.Refuse("api/");
        await app.Run(_ => app.Host.Scenes.LoadAsync(SceneNames.Exchange));
        await See("network-error", thenTap: "retry");
    }

    /// <summary>The start-up failure for each cause, on a start whose first file cannot be fetched.</summary>
    private static async Task StartUpFailures(string folder)
    {
        // The refusal has no practical end, so the app stays at its failed start while the popup
        // is shown for one cause after another.
        await using var app = TestApp.Launch(script: app => app.Http.Refuse("core_android", times: int.MaxValue));
        var tour = new Tour(app, folder);
        await app.Reach("retry");
        var view = app.Get<LaunchFailurePopup>();
        foreach (var (name, failure) in new (string, Exception)[]
        {
            ("network", new HttpRequestException(HttpFailure.NoConnection)),
            ("server", new HttpRequestException(HttpFailure.ServerFailure)),
            ("full-disk", new StoredDataException(new IOException("The disk is full."))),
            ("store", new StoredDataException(new UnauthorizedAccessException("Access denied."))),
        })
        {
            // AskToRetry waits for the player's answer, which never comes here, so awaiting it
            // would hang. Pass then gives the popup time to settle before the picture.
            app.Do(() => view.AskToRetry(LaunchFailure.Of(failure), CancellationToken.None).Forget());
            await app.Pass(0.5f);
            await tour.See($"launch-failure-{name}");
        }
    }

    /// <summary>A save that cannot be written, told at once and again at the next start.</summary>
    private static async Task SaveFailures(string folder)
    {
        var machine = new FileMachine();
        await using var first = await TestApp.On(machine).ReachTitle();
        // A folder that sits on the temporary file's name makes the save fail. It is removed
        // before the relaunch, so the second start reports the earlier loss and not a new one.
        Directory.CreateDirectory(machine.PreferencesPath + ".tmp");
        first.ExpectsFailures = true;
        await first.Tap("start");
        await first.UntilSeen("データを保存できませんでした");
        await first.Pass(0.5f);
        await new Tour(first, folder).See("save-failed");
        Directory.Delete(machine.PreferencesPath + ".tmp");
        var second = first.Relaunch();
        await second.UntilSeen("前回のプレイ内容を保存できなかった");
        await second.Pass(0.5f);
        await new Tour(second, folder).See("last-save-failed");
    }

    /// <summary>
    /// Pages count from 1, and the first page on which "next" cannot be pressed is the last. With
    /// three pages it saves name-1 to name-3, taps "next" twice and then closes.
    /// </summary>
    private async Task TurnPages(string name)
    {
        for (var page = 1; ; page++)
        {
            await See($"{name}-{page}");
            if (!app.CanPress("next"))
            {
                await app.Tap("close");
                return;
            }

            await app.Tap("next");
        }
    }

    /// <summary>
    /// The button's name is also the name of the picture.
    /// </summary>
    private async Task Visit(string button, string closeWith = "close")
    {
        await app.Tap(button);
        await See(button, closeWith);
    }

    /// <summary>
    /// Without thenTap there is no wait at all, so the caller must already have the screen it
    /// wants. With it, the button is reached before the picture and tapped after, so the picture
    /// shows the screen before it changes.
    /// </summary>
    private async Task See(string picture, string? thenTap = null)
    {
        await (thenTap is null ? Task.CompletedTask : app.Reach(thenTap));
        await app.Screenshot(Path.Combine(folder, picture + ".png"));
        await (thenTap is null ? Task.CompletedTask : app.Tap(thenTap));
    }
}
