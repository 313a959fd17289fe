using Solitaire.Common;

namespace Solitaire.Exchange.Domain;

/// <summary>The points server's exchange-info id of each gift brand.</summary>
public sealed class ExchangeIds
{
    public const int PayPay = 1;
    public const int Amazon = 2;

    private const int RegularRakuten = 3;

    public DateTime RakutenCampaignStartDate { get; private set; }

    public DateTime RakutenCampaignEndDate { get; private set; }

    public int RakutenCampaignId { get; private set; }

    /// <summary>Worked out at every read, so that the campaign opens and closes while the app runs.</summary>
    public int Rakuten =>
        DateTimeUtility.JstNow is var now && now >= RakutenCampaignStartDate && now <= RakutenCampaignEndDate
            ? RakutenCampaignId
            : RegularRakuten;

    public void Initialize(DateTime campaignStart, DateTime campaignEnd, int campaignId) =>
        (RakutenCampaignStartDate, RakutenCampaignEndDate, RakutenCampaignId) =
            (campaignStart, campaignEnd, campaignId);
}
