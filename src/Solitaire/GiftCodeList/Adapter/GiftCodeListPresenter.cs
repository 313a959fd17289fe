using R3;
using Solitaire.GiftCodeList.Domain;

namespace Solitaire.GiftCodeList.Adapter;

public interface IGiftCodeListView
{
    Observable<Unit> OnBack { get; }

    Observable<Unit> OnHome { get; }

    /// <summary>The player asks for the exchange screen.</summary>
    Observable<Unit> OnLottery { get; }

    Observable<Unit> OnSettingMenu { get; }

    void Show(GiftCodeListViewSignal viewSignal);
}

/// <summary>Hands the gift codes to their screen.</summary>
public sealed class GiftCodeListPresenter(IGiftCodeListView view) : IShowGiftCodeListOutputPort
{
    public void Visualize(GiftCodeListViewSignal viewSignal) => view.Show(viewSignal);
}
