using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;
using Solitaire.StoreReviewRequester;

namespace Solitaire.Result.Domain;

/// <summary>What the result screen shows.</summary>
/// <param name="IsMissionComplete">Whether a mission was paid out by itself after this game.</param>
/// <param name="CardTheme">The player's card back, which the screen's picture of cards shows.</param>
/// <param name="CardNumberTheme">The player's card face.</param>
public sealed record ResultViewSignal(
    bool IsSuccess,
    bool ShouldShowReward,
    bool IsInReview,
    bool CanShowOW,
    bool IsMissionComplete,
    int CardTheme,
    int CardNumberTheme);

public interface IShowResultInputPort
{
    Task Drive(CancellationToken cancelToken);
}

public interface IShowResultOutputPort
{
    void Send(ResultViewSignal signal);
}

/// <summary>Shows how the last game ended, and counts a win towards the store-review request.</summary>
public sealed class ShowResult(
    IShowResultOutputPort output,
    InGameEntity game,
    PlayerStatusEntity player,
    UserMissionList missions,
    ExternalAppSettings appSettings,
    ExternalAdSettings adSettings,
    IRequestStoreReviewInput storeReview,
    ISavePlayerStatusInput save) : IShowResultInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        var signal = new ResultViewSignal(
            game.IsSuccess,
            ShouldShowReward: game.IsSuccess && player.CanShowSuccessReward && !appSettings.IsInReview,
            appSettings.IsInReview,
            player.CanShowOW(),
            missions.ShouldShowMissionComplete,
            player.CardThemeIndex,
            player.CardNumberThemeIndex);
        if (signal.IsSuccess)
        {
            if (player.CountUpReviewCountAtGameClear(adSettings))
            {
                storeReview.Drive();
            }

            await save.Drive(cancelToken);
        }

        output.Send(signal);
    }
}
