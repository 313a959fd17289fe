/*
 * Tests how a row of 52 cards is split into seven lanes and a stock, both for normal deals and for
 * the arranged easy ones. The normal deal uses the deck in its unshuffled order, so its lanes can
 * be written out by hand, while the easy deals are checked by properties over random seeds and
 * settings.
 */
using CsCheck;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.Launch.Domain;

namespace Solitaire.Tests.InGameKlondike.Domain;

public sealed class PlayingCardServiceTests
{
    [Fact]
    public void A_normal_deal_fills_the_lanes_in_turn_and_leaves_the_last_card_on_top_of_the_stock()
    {
        var cards = PlayingCardService.CreateCardsFromString(PlayingCardStrings.AllCardStringArray);

        var deal = new PlayingCardService(new Random(1)).Deal(cards, Deals.Settings(), isEasyGame: false);

        var stored = PlayingCardService.Transfer(deal);
        // Lane n takes the next n cards, 28 in all. Lane 7 begins at the 22nd, which is d-9 after
        // 13 clubs and 8 diamonds, and the stock begins at the 29th, h-3.
        Assert.Equal(("c-1", "c-2,c-3", "d-9,d-10,d-11,d-12,d-13,h-1,h-2"), (stored.Lane1, stored.Lane2, stored.Lane7));
        Assert.Equal(("h-3", "s-13"), (deal.DrawPile[0].CardId, deal.DrawPile[^1].CardId));
        Assert.Equal(stored, PlayingCardService.Transfer(PlayingCardService.Transfer(stored)));
    }

    [Fact]
    public void An_easy_deal_is_one_whole_deck_with_its_aces_on_top_whatever_the_remote_settings() =>
        Gen.Select(Gen.Int, Gen.Int[0, 26], Gen.Int[0, 2], Gen.Bool).Sample(
            (seed, stockPart, aces, isRandom) =>
            {
                var deal = Deals.Shuffled(seed, isEasy: true, Deals.Settings(stockPart, aces, isRandom));

                Assert.True(deal.IsWholeDeck());
                // At least as many, not exactly: an ace may also come to lie on top of a lane
                // without being asked for.
                Assert.True(deal.Lanes.Count(lane => lane.Cards[^1].Rank == 1) >= aces);
                Assert.True(aces == 0 || deal.Lane1.Cards[0].Rank == 1);
            },
            iter: 1000);

    [Fact]
    public void An_easy_deal_lays_its_two_runs_from_the_kings_down()
    {
        var deal = Deals.Shuffled(seed: 7, isEasy: true, Deals.Settings(aces: 2));

        // The sort is stable, so the lists are equal exactly when no rank rises from the first
        // card of a lane to its last.
        Assert.All(deal.Lanes, lane => Assert.Equal(lane.Cards.OrderByDescending(card => card.Rank), lane.Cards));
    }

    [Fact]
    public void A_first_deal_that_was_never_stored_is_not_a_whole_deck() =>
        Assert.False(PlayingCardService.Transfer(new FirstDealDto()).IsWholeDeck());
}
