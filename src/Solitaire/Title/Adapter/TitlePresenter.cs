using Solitaire.InGameKlondike.Domain;
using Solitaire.Title.Domain;

namespace Solitaire.Title.Adapter;

/// <summary>A <see cref="TitleViewSignal"/> as it is displayed.</summary>
/// <param name="WinRate">In whole percent, rounded down.</param>
public sealed record TitleViewModel(
    string BestTime,
    int PlayCount,
    int WinCount,
    int WinRate,
    bool IsInReview,
    bool CanShowOW,
    bool ShouldShowReward,
    bool OnMission,
    bool ShouldShowMissionCaution);

/// <summary>Formats the statistics for the title view.</summary>
public sealed class TitlePresenter(ITitleView view) : IShowTitleOutputPort
{
    public void Visualize(TitleViewSignal viewSignal) => view.Show(new TitleViewModel(
        GeneralGameFunction.GetTimeText(viewSignal.BestTime),
        viewSignal.PlayCount,
        viewSignal.WinCount,
        (int)(viewSignal.WinRate * 100),
        viewSignal.IsInReview,
        viewSignal.CanShowOW,
        viewSignal.ShouldShowReward,
        viewSignal.OnMission,
        viewSignal.ShouldShowMissionCaution));
}
