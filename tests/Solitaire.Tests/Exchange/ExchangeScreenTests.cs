/*
 * Plays the exchange screen from choosing a brand and a count to the finished or failed order.
 * What can be ordered depends on the balance, the daily limit and what has been exchanged that
 * day, and the tests vary one of these and read the result from the labels, the requests and the
 * stored total. Replies of the points server are scripted where a case needs an empty stock or an
 * order without a code.
 */
using Engine.Widgets;
using Solitaire.Analytics.Domain;
using Solitaire.Exchange.Domain;
using Solitaire.Exchange.Presentation;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Exchange;

public sealed class ExchangeScreenTests
{
    private const string Limit = "exchange_point_limit_per_day";

    /// <summary>
    /// A gift costs 100 points and the player starts with 300. Under a limit of 10,000 the balance
    /// stops the count at 3; under 250 a third gift would need 300, so it stops at 2.
    /// </summary>
    [Theory]
    [InlineData(10_000, 3)]
    [InlineData(250, 2)]
    public async Task The_count_stops_at_what_the_balance_and_the_limit_allow(int limit, int most)
    {
        await using var app = await TestApp.Start(machine => machine.SetParameter(Limit, limit));
        await app.Open(SceneNames.Exchange);

        await app.ChooseGifts("amazon", most);
        Assert.False(app.CanPress("plus"));
        for (var i = 0; i < most; i++)
        {
            await app.Tap("minus");
        }

        Assert.False(app.CanPress("minus") || app.CanPress("exchange"));
        // The disabled button cannot be tapped by name, so the tap goes to the middle of its
        // rectangle; the popup must stay and no order be sent.
        var exchange = app.Find<SelectExchangeCountPopup>().SelfAndDescendants.OfType<Button>()
            .Single(button => button.Name == "exchange").ScreenRect;
        await app.TapAt(new(exchange.MidX, exchange.MidY));
        Assert.True(app.Sees("count"));
        Assert.Empty(app.Http.RequestsTo("exchange/point"));
    }

    [Fact]
    public async Task The_count_starts_at_nothing_each_time_within_the_new_limit()
    {
        await using var app = await TestApp.Start(machine => machine.SetParameter(Limit, 250));
        await app.Open(SceneNames.Exchange);
        await app.ChooseGifts("amazon", 2);
        await app.Tap("close");

        // The closed popup had 2 chosen, which must not carry over. After this order 150 of the
        // 250 points are left, enough for one more gift.
        await app.Exchange("amazon", 1);
        await app.ChooseGifts("amazon", 1);

        Assert.Equal(100, app.Get<UserExchangeEntity>().DailyExchangedPointsTotal);
        Assert.Equal(("1", false), (app.Find<Label>("count").Text, app.CanPress("plus")));
        Assert.True(app.Sees("100 pt") && app.Sees("1枚まで交換できます"));
    }

    [Fact]
    public async Task An_order_that_brings_no_code_takes_only_its_own_points_off_the_days_total()
    {
        await using var app = await TestApp.Start(machine => machine.SetParameter(Limit, 250));
        await app.Open(SceneNames.Exchange);
        await app.Exchange("amazon", 1);
        // An empty list is a reply without a code, so the order fails after its points were
        // counted.
        app.AnswerPoints("exchange/point", "[]");

        await app.Exchange("amazon", 1, "Amazonギフトカードは");
        app.Http.ClearScripts();
        await app.ChooseGifts("amazon", 1);

        // Only the first order's 100 remain. Had the failed one kept its points too, 50 would be
        // left of the limit and not even one gift could be chosen.
        Assert.Equal(100, app.Get<UserExchangeEntity>().DailyExchangedPointsTotal);
        Assert.Equal(("1", false), (app.Find<Label>("count").Text, app.CanPress("plus")));
    }

    /// <summary>
    /// The app's clock stands between the two end times. Before the end the campaign's id is asked
    /// for, and an id that is no number becomes 0; after the end the usual id 3 is back.
    /// </summary>
    [Theory]
    [InlineData("2030-04-01 12:30:00", "77", 77)]
    [InlineData("2030-04-01 12:30:00", "abc", 0)]
    [InlineData("2030-04-01 11:30:00", "77", 3)]
    public async Task The_campaigns_gift_stands_in_until_its_end_in_Japan_time(string end, string id, int expectedId)
    {
        await using var app = await TestApp.Start(machine =>
        {
            machine.SetParameter("rakuten_campaign_end_date", end);
            machine.SetParameter("rakuten_campaign_id", id);
        });
        app.AnswerPoints("exchange_info/detail", "{}");

        await app.Open(SceneNames.Exchange);

        Assert.Contains($"\"exchange_info_id\":{expectedId}", app.Http.RequestsTo("exchange_info/detail")[1].Body);
    }

    [Fact]
    public async Task A_double_tap_spends_once()
    {
        await using var app = await TestApp.Start();
        await app.Open(SceneNames.Exchange);
        await app.ChooseGifts("paypay", 1);

        var exchange = await app.Reach("exchange");
        // Press and release make the first tap without waiting for its effect, so the second lands
        // on the same spot while the order is under way.
        app.Host.Pointer.Press(exchange);
        app.Host.Pointer.Release(exchange);
        await app.TapAt(exchange);
        await app.Until(SceneNames.Exchange);

        Assert.Equal("200 pt", app.Find<Label>("balance").Text);
        Assert.Single(app.Http.RequestsTo("exchange/point"));
    }

    /// <summary>
    /// The message follows the id in the reply and not the brand that was tapped, and an unknown id
    /// such as 9 gets the general one. Only enable 1 lets the order be sent, and that one then
    /// brings no code.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "PayPayポイントは")]
    [InlineData(2, 0, "Amazonギフトカードは")]
    [InlineData(3, 2, "楽天ポイントは")]
    [InlineData(9, 0, ExchangeSettings.OutOfStockMessage)]
    [InlineData(2, 1, "Amazonギフトカードは")]
    public async Task Without_stock_or_without_a_code_nothing_is_counted(int id, int enable, string message)
    {
        await using var app = await TestApp.Start();
        await app.Open(SceneNames.Exchange);
        app.AnswerPoints("exchange_info/detail", $$"""{"exchange_info_id":{{id}},"exchange_enable":{{enable}}}""");
        app.AnswerPoints("exchange/point", "[]");

        await app.Exchange("amazon", 1, message);

        Assert.Equal(enable == 1 ? 1 : 0, app.Http.RequestsTo("exchange/point").Count);
        Assert.Equal(0, app.Get<UserExchangeEntity>().DailyExchangedPointsTotal);
        // The failure is recorded under the tapped brand, Amazon, even where the message names
        // another.
        Assert.Equal(1, app.Get<AnalyticsEntity>().NoGift.AmazonExchange);
    }

    [Fact]
    public async Task A_limit_lowered_below_the_days_total_ends_the_days_exchanges()
    {
        await using var first = await TestApp.Start();
        await first.Open(SceneNames.Exchange);
        await first.Exchange("amazon", 2);
        // 200 points are already used when the limit drops to 100, so what is left is negative and
        // must count as nothing.
        first.Machine.SetParameter(Limit, 100);

        var app = await first.Restart();
        await app.Open(SceneNames.Exchange);
        await app.Tap("amazon");

        Assert.True(app.Sees(ExchangeView.OutOfStockForDummy));
    }

    [Fact]
    public async Task On_a_screen_left_open_overnight_yesterdays_total_does_not_count_against_today()
    {
        await using var app = await TestApp.Start();
        await app.Open(SceneNames.Exchange);
        await app.Exchange("amazon", 2);

        // The screen is not reopened, so the new day has to be noticed by the order itself; the
        // total is then 100 and not 300.
        app.Clock.Advance(TimeSpan.FromDays(1));
        await app.Exchange("amazon", 1);

        Assert.Equal(100, app.Get<UserExchangeEntity>().DailyExchangedPointsTotal);
    }
}
