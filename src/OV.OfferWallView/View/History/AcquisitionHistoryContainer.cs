/*
 * Turns the approved records into rows of received points, keeping those above zero and resolving
 * each partner's contact address through the catalogue and the player's id. The base class lays
 * out the rows from the heading, the records and the fill callback passed to ShowRows.
 */
using Engine.Devices;
using OV.OfferWallView.View.Campaign;
using OV.PointSystem;

namespace OV.OfferWallView.View.History;

/// <summary>Lists the records that have paid points.</summary>
internal sealed class AcquisitionHistoryContainer(Catalogue catalogue, Browser browser)
    : HistoryContainer<AcquisitionHistoryContent>("獲得したポイントはまだありません")
{
    public override void Show(IEnumerable<BannerPointHistoryResult> approved, int userId)
    {
        var acquired = approved.Where(record => record.Point > 0).ToList();
        ShowRows($"獲得履歴({acquired.Count})", acquired, (content, record) => content.Set(
            catalogue.ContactUrl(record.SiteInfoId, userId),
            record.ActionDate,
            record.Point,
            record.Comment,
            record.BannerName));
    }

    protected override AcquisitionHistoryContent MakeContent() => new(browser);
}
