using Solitaire.Launch.Domain;

namespace Solitaire.Title.Domain;

/// <summary>What the title shows.</summary>
/// <param name="BestTime">In seconds; 0 before the first win.</param>
/// <param name="WinRate">From 0 to 1.</param>
/// <param name="CanShowOW">Whether enough games have been won for the offer wall to be offered.</param>
public sealed record TitleViewSignal(
    int BestTime,
    int PlayCount,
    int WinCount,
    float WinRate,
    bool ShouldShowReward,
    bool IsInReview,
    bool CanShowOW,
    bool OnMission,
    bool ShouldShowMissionCaution);

public interface IShowTitleInputPort
{
    void Drive();
}

public interface IShowTitleOutputPort
{
    void Visualize(TitleViewSignal viewSignal);
}

/// <summary>Gathers the player's statistics and decides which entries and popups the title offers.</summary>
public sealed class ShowTitleUsecase(
    IShowTitleOutputPort output, PlayerStatusEntity player, ExternalAppSettings settings) : IShowTitleInputPort
{
    public void Drive() => output.Visualize(new TitleViewSignal(
        player.BestTime,
        player.PlayCount,
        player.WinCount,
        player.WinRate,
        ShouldShowReward: settings.OnDailyRewardPopup && player.CanShowLoginReward && !settings.IsInReview,
        settings.IsInReview,
        player.CanShowOW(),
        settings.OnMission,
        ShouldShowMissionCaution:
            settings.OnMission && settings.OnMissionCautionPopup && !player.IsNoMoreMissionCaution));
}
