using Sdks.Ads.Samples;
using Solitaire.Harness;
using Solitaire.InGameKlondike.Presentation;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Journeys;

/// <summary>How a player gets on when they cannot know what the screen will show next.</summary>
internal static class Ways
{
    private const int MaxLooks = 300;

    private static readonly string[] Interruptions = ["retry", "consent-agree", SampleAdNames.Close];

    private static readonly string[] Exits =
        [.. Interruptions, "house-ad-close", "trap-close", "ok", "game-clear", "close", "home", "back", "give-up"];

    /// <summary>Waits for something, and meanwhile retries, agrees and closes ads.</summary>
    public static Task Persist(this TestApp app, Func<bool> until) =>
        app.KeepTapping(() => Array.Find(Interruptions, app.CanPress), until);

    public static Task Persist(this TestApp app, string untilScene) =>
        app.Persist(() => app.SceneName == untilScene && !app.Sees("loading"));

    /// <summary>Finds the way to the title from anywhere. A game is left by giving it up.</summary>
    public static Task GoHome(this TestApp app) => app.KeepTapping(
        () => Array.Find(Exits, app.CanPress)
            ?? Array.Find([app.Shown<GiveupPopup>().Any() ? "yes" : "no", "backdrop"], app.CanPress),
        () => app.SceneName == SceneNames.Title && app.CanPress("start"));

    /// <summary>From the title, exchanges for one Amazon gift and closes the outcome's message.</summary>
    public static async Task ExchangeOneGift(this TestApp app)
    {
        await app.Tap("exchange");
        await app.Persist(SceneNames.Exchange);
        await app.ChooseGifts("amazon", 1);
        await app.Tap("exchange");
        await app.Persist(() => app.CanPress("ok"));
        await app.Tap("ok");
        await app.Persist(SceneNames.Exchange);
    }

    private static async Task KeepTapping(this TestApp app, Func<string?> choose, Func<bool> until)
    {
        for (var look = 0; look < MaxLooks && !app.Do(until); look++)
        {
            // Not Tap, which would wait for a button that a video or a win has taken away meanwhile.
            if (choose() is { } button)
            {
                await app.TapAt(app.Aim(button)!.Value);
            }

            await app.Pass(0.2f);
        }

        await app.Until(until, "a way on", seconds: 0);
    }
}
