using Engine.Hosting;
using Engine.Tasks;
using Solitaire.Analytics.Domain;
using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Domain;

public interface IShowGameStartingInterstitialInput
{
    /// <summary>Completes once the profile is saved, which can be before the callback comes.</summary>
    /// <param name="callback">Called once: true when a due interstitial has ended, false when none was due.</param>
    Task Drive(Action<bool> callback, CancellationToken cancelToken);
}

public interface IShowUndoInterstitialInput
{
    /// <summary>True when an interstitial was due and has ended.</summary>
    Task<bool> Drive(CancellationToken cancelToken);
}

public interface IShowResultInterstitialInputPort
{
    Task Drive(CancellationToken cancelToken);
}

public interface IShowExchangeInterstitialInputPort
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Shows an interstitial before every few games, once the player has won enough of them.</summary>
public sealed class ShowGameStartingInterstitial(
    IMaxAdOutputPort ads,
    ExternalAppSettings appSettings,
    ExternalAdSettings adSettings,
    PlayerStatusEntity player,
    ISavePlayerStatusInput savePlayer,
    ISendCpeEventInput cpe) : IShowGameStartingInterstitialInput
{
    public async Task Drive(Action<bool> callback, CancellationToken cancelToken)
    {
        if (appSettings.IsInReview || player.OnStartOver)
        {
            callback(false);
            return;
        }

        if (player.IsOverFirstThreshold(adSettings) && player.CountUpIvCountAtGameStart(adSettings))
        {
            Show().Forget();
        }
        else
        {
            callback(false);
        }

        await savePlayer.Drive(cancelToken);

        async Task Show()
        {
            await Interstitial.Play(ads, cpe, cancelToken);
            callback(true);
        }
    }
}

/// <summary>Shows an interstitial before every few undos.</summary>
public sealed class ShowUndoInterstitial(
    IMaxAdOutputPort ads,
    ExternalAppSettings appSettings,
    ExternalAdSettings adSettings,
    PlayerStatusEntity player,
    ISavePlayerStatusInput savePlayer) : IShowUndoInterstitialInput
{
    public async Task<bool> Drive(CancellationToken cancelToken)
    {
        if (appSettings.IsInReview)
        {
            return false;
        }

        var isDue = player.CountUpIvCountAtUndo(adSettings);
        var ad = isDue ? Interstitial.Play(ads, cpe: null, cancelToken) : Task.CompletedTask;
        await savePlayer.Drive(cancelToken);
        await ad;
        return isDue;
    }
}

/// <summary>Shows an interstitial at the end of every game.</summary>
public sealed class ShowResultInterstitial(
    IMaxAdOutputPort ads, ExternalAppSettings appSettings, ISendCpeEventInput cpe) : IShowResultInterstitialInputPort
{
    public Task Drive(CancellationToken cancelToken) =>
        appSettings.IsInReview ? Task.CompletedTask : Interstitial.Play(ads, cpe, cancelToken);
}

/// <summary>Shows an interstitial after every few exchanges.</summary>
public sealed class ShowExchangeInterstitial(
    IMaxAdOutputPort ads,
    ExternalAppSettings appSettings,
    ExternalAdSettings adSettings,
    PlayerStatusEntity player,
    ISavePlayerStatusInput savePlayer,
    ISendCpeEventInput cpe) : IShowExchangeInterstitialInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        if (appSettings.IsInReview)
        {
            return;
        }

        var isDue = player.CountUpIvCountAtExchange(adSettings);
        var ad = isDue ? Interstitial.Play(ads, cpe, cancelToken) : Task.CompletedTask;
        await savePlayer.Drive(cancelToken);
        await ad;
    }
}

file static class Interstitial
{
    /// <summary>Completes when the ad has ended. One that fails has ended too: it must not hold the game up.</summary>
    public static async Task Play(IMaxAdOutputPort ads, ISendCpeEventInput? cpe, CancellationToken cancelToken)
    {
        var end = new TaskCompletionSource();
        try
        {
            await (cpe?.DriveAtIv(cancelToken) ?? Task.CompletedTask);
            await ads.ShowInterstitial(cancelToken, () => end.TrySetResult());
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error("The interstitial failed", failure);
            return;
        }

        await Wait.Until(() => end.Task.IsCompleted, cancelToken);
    }
}
