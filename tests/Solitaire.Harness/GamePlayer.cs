using Solitaire.InGameKlondike.Board;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Harness;

/// <summary>What a player does on the game screen.</summary>
public static class GamePlayer
{
    /// <summary>Goes straight to the game scene and waits until the cards can be played.</summary>
    public static async Task OpenGame(this TestApp app)
    {
        await app.Open(SceneNames.InGame);
        await app.UntilPlaying();
    }

    public static Task UntilPlaying(this TestApp app) =>
        app.Until(() => app.Shown<GameStage>().Any(board => board.GestureAvailable), "play to start");

    /// <summary>Taps a button and says yes to its question.</summary>
    public static async Task Confirm(this TestApp app, string button)
    {
        await app.Tap(button);
        await app.Tap("yes");
    }

    /// <summary>Pays for a tool with a video, and waits until the screen reacts again.</summary>
    public static async Task BuyTool(this TestApp app, string tool)
    {
        await app.Confirm(tool);
        await app.WatchVideo();
        await app.Reach("undo");
        await app.UntilPlaying();
    }

    /// <summary>Makes the last move of <see cref="SavedGames.OneMoveFromWinning"/> and goes on to the result.</summary>
    public static async Task WinGame(this TestApp app)
    {
        await app.Drag("h-12", onto: "s-13");
        await app.Tap("game-clear");
        await app.CloseAd();
        await app.Until(SceneNames.Result);
    }

    public static async Task GiveUpGame(this TestApp app)
    {
        await app.Confirm("give-up");
        await app.CloseAd();
        await app.Until(SceneNames.Result);
    }
}
