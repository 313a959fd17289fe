/*
 * Passes the finished history from the use case to the view. IPointHistoryView also carries the
 * view's taps, which PointHistoryController subscribes to, so both adapters depend on this one
 * interface.
 */
using R3;
using Solitaire.PointHistory.Domain;

namespace Solitaire.PointHistory.Adapter;

public interface IPointHistoryView
{
    Observable<Unit> OnBack { get; }

    Observable<Unit> OnHome { get; }

    /// <summary>The exchange button.</summary>
    Observable<Unit> OnLottery { get; }

    Observable<Unit> OnSettingMenu { get; }

    void Show(PointHistorytViewSignal viewSignal);
}

/// <summary>Hands the history to its view.</summary>
public sealed class PointHistoryPresenter(IPointHistoryView view) : IShowPointHistoryOutput
{
    public void Visualize(PointHistorytViewSignal viewSignal) => view.Show(viewSignal);
}
