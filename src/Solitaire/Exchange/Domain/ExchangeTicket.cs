using Engine.Tasks;
using OV.PointSystem;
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
    UserExchangeEntity today,
    ExchangeIds exchangeIds,
    ExternalAppSettings settings,
    IExchangeTicketOutputPort output) : IExchangeTicketInputPort
{
    public async Task<bool> Drive(int exchangeInfoId, int prizeAmount, CancellationToken cancelToken)
    {
        var brand = await request.GetExchangeInfo(exchangeInfoId, cancelToken);
        if (!brand.ExchangeEnable)
        {
            ShowOutOfStock(brand.ExchangeInfoId);
            return false;
        }

        if (!balance.HaveEnoughPoint(prizeAmount))
        {
            return false;
        }

        var codes = await Reply.To<ExchangePointResult[]>(
            done => request.SendExchangePoint(exchangeInfoId, prizeAmount, done), cancelToken);
        if (codes.Length == 0)
        {
            ShowOutOfStock(brand.ExchangeInfoId);
            return false;
        }

        output.ShowExchanged("", $"{brand.ExchangeInfoName}\n{ExchangeSettings.ExchangedMessage}");

        // The screen may have been open since yesterday, whose total must not count against today.
        today.ResetOnNewDay();
        today.AddExchangedPoints(prizeAmount);
        balance.ShouldSyncData = true;
        return true;
    }

    private void ShowOutOfStock(int exchangeInfoId) => output.ShowNoLottery("", exchangeInfoId switch
    {
        ExchangeIds.PayPay => settings.PayPayOutOfStockText,
        _ when exchangeInfoId == exchangeIds.Rakuten => settings.RakutenOutOfStockText,
        ExchangeIds.Amazon => settings.AmazonOutOfStockText,
        _ => ExchangeSettings.OutOfStockMessage,
    });
}
