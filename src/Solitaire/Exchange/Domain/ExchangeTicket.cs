/*
 * Places an order for gift codes in three checked steps: the brand must be available, the balance
 * must cover the cost, and the journal must manage to spend the points. The player gets a message
 * through the output port, except when the balance is too low, which only returns false.
 */
using OV.PointSystem;
using Solitaire.Common.Points;
using Solitaire.Launch.Domain;

namespace Solitaire.Exchange.Domain;

public interface IExchangeTicketInputPort
{
    /// <summary>Tells whether a gift code was issued.</summary>
    Task<bool> Drive(int exchangeInfoId, int prizeAmount, CancellationToken cancelToken);
}

public interface IExchangeTicketOutputPort
{
    void ShowExchanged(string title, string message);

    void ShowNoLottery(string title, string message);
}

/// <summary>Spends points on gift codes of one brand, if it is still in stock.</summary>
public sealed class ExchangeTicket(
    IOVPointSystemRequest request,
    PointInfoEntity balance,
    PointsJournal journal,
    ExchangeIds exchangeIds,
    ExternalAppSettings settings,
    IExchangeTicketOutputPort output) : IExchangeTicketInputPort
{
    public async Task<bool> Drive(int exchangeInfoId, int prizeAmount, CancellationToken cancelToken)
    {
        // Asked again here because the stock may have changed since the screen was filled.
        var brand = await request.GetExchangeInfo(exchangeInfoId, cancelToken);
        if (!brand.ExchangeEnable)
        {
            ShowOutOfStock(brand.ExchangeInfoId);
            return false;
        }

        // Compares with the balance as last read, without asking the server.
        if (!balance.HaveEnoughPoint(prizeAmount))
        {
            return false;
        }

        if (!await journal.Spend(exchangeInfoId, prizeAmount, cancelToken))
        {
            ShowOutOfStock(brand.ExchangeInfoId);
            return false;
        }

        output.ShowExchanged("", $"{brand.ExchangeInfoName}\n{ExchangeSettings.ExchangedMessage}");
        return true;
    }

    /// <summary>
    /// Rakuten needs a guard because its id changes with the campaign and so cannot be a constant
    /// pattern.
    /// </summary>
    private void ShowOutOfStock(int exchangeInfoId) => output.ShowNoLottery("", exchangeInfoId switch
    {
        ExchangeIds.PayPay => settings.PayPayOutOfStockText,
        _ when exchangeInfoId == exchangeIds.Rakuten => settings.RakutenOutOfStockText,
        ExchangeIds.Amazon => settings.AmazonOutOfStockText,
        _ => ExchangeSettings.OutOfStockMessage,
    });
}
