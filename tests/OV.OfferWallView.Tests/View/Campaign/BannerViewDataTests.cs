/*
 * Fills a campaign reply by reflection and checks that BannerViewData carries the values over, so
 * a property added to the reply is covered without touching the test.
 */
using OV.OfferWallView.View.Campaign;
using OV.PointSystem;

namespace OV.OfferWallView.Tests.View.Campaign;

public sealed class BannerViewDataTests
{
    [Fact]
    public void A_campaign_keeps_every_field_of_its_reply_under_the_same_name()
    {
        var reply = new BannerListResult { StepInfo = """[{"step":1,"name":"登録","point":10,"commission":4}]""" };
        var fields = typeof(BannerListResult).GetProperties().Where(field => field.Name != nameof(reply.StepInfo));
        // Numbers start at 1 and differ per property, so neither a forgotten copy, left at 0, nor
        // two swapped fields can pass.
        foreach (var (field, value) in fields.Select((field, index) => (field, index + 1)))
        {
            field.SetValue(reply, field.PropertyType == typeof(int) ? value : $"text {value}");
        }

        var banner = new BannerViewData(reply);

        Assert.All(fields, field =>
            Assert.Equal(field.GetValue(reply), typeof(BannerViewData).GetProperty(field.Name)?.GetValue(banner)));
        Assert.Equal(
            new BannerStepInfo.Value { Step = 1, Name = "登録", Point = 10, Commission = 4 },
            Assert.Single(banner.StepInfo.Values));
    }
}
