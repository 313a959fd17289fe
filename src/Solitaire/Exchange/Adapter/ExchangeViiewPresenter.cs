/*
 * Stands between the exchange use cases and the screen. Brands and balance go on to the view,
 * while the outcome of an order goes to the general message display.
 */
using R3;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Adapter;

namespace Solitaire.Exchange.Adapter;

public interface IExchangeView
{
    Observable<Unit> OnBack { get; }

    Observable<Unit> OnGiftCode { get; }

    /// <summary>
    /// Points is the whole cost of the order, not the number of gifts: three gifts of 500 arrive as
    /// 1500.
    /// </summary>
    Observable<(int ExchangeInfoId, int Points)> OnExchange { get; }

    /// <summary>
    /// The brands are matched to the screen's rows by position, so their order matters.
    /// </summary>
    void Show(ExchangeInfoDto[] dto, int currentPoint, string guideLineText, int remainingExchangeablePoint);
}

/// <summary>Shows the brands on the exchange screen and the outcome of an exchange in the message popup.</summary>
public sealed class ExchangeViiewPresenter(IExchangeView view, IGenericDisplay display)
    : IShowExchangeOutputPort, IExchangeTicketOutputPort
{
    public void ShowLottery(
        ExchangeInfoDto[] dto, int currentPoint, string guideLineText, int remainingExchangeablePoint) =>
        view.Show(dto, currentPoint, guideLineText, remainingExchangeablePoint);

    public void ShowExchanged(string title, string message) => display.Show(title, message);

    public void ShowNoLottery(string title, string message) => display.Show(title, message);
}
