/*
 * Copies the campaign's dates and id from the app settings when Drive runs, so those must be
 * filled in first.
 */
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Domain;

public interface IInitializeExchangeIds
{
    void Drive();
}

/// <summary>Hands the remote gift campaign to the exchange ids.</summary>
public sealed class InitializeExchangeIds(ExchangeIds exchangeIds, ExternalAppSettings appSettings)
    : IInitializeExchangeIds
{
    /// <summary>
    /// An id that is missing, not a whole number or too large for an int becomes 0: "12" gives 12,
    /// "abc" gives 0.
    /// </summary>
    public void Drive() => exchangeIds.Initialize(
        appSettings.RakutenCampaignStartDate,
        appSettings.RakutenCampaignEndDate,
        int.TryParse(appSettings.RakutenCampaignId, out var id) ? id : 0);
}
