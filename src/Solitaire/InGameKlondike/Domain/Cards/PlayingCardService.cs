using System.Globalization;
using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Cards;

/// <summary>Makes cards, shuffles and deals them, and converts a deal to and from its stored form.</summary>
public sealed class PlayingCardService(Random random)
{
    private const int StockSize = 24;
    private const int LaneCardCount = 28;

    public static string CreateCardId(CardSuits suit, int rank) => $"{CardPicturesHelper.GetInitialChar(suit)}-{rank}";

    /// <summary>A damaged id gives a card of rank 0, which no whole deck holds.</summary>
    public static PlayingCardModel CreateCardFromCardId(string cardId) => new()
    {
        CardId = cardId,
        Suit = CardPicturesHelper.ConvertCardSuit(cardId.FirstOrDefault()),
        Color = CardPicturesHelper.GetColorAtInitialChar(cardId.FirstOrDefault()),
        Rank = int.TryParse(cardId.Split('-')[^1], CultureInfo.InvariantCulture, out var rank) ? rank : 0,
    };

    public static List<PlayingCardModel> CreateCardsFromString(IEnumerable<string> cardIds) =>
        [.. cardIds.Select(CreateCardFromCardId)];

    public static FirstDealDto Transfer(FirstDealData from) => new()
    {
        Lane1 = from.GetLaneCardIds(0),
        Lane2 = from.GetLaneCardIds(1),
        Lane3 = from.GetLaneCardIds(2),
        Lane4 = from.GetLaneCardIds(3),
        Lane5 = from.GetLaneCardIds(4),
        Lane6 = from.GetLaneCardIds(5),
        Lane7 = from.GetLaneCardIds(6),
        DrawPile = from.GetDrawPileCardIds(),
    };

    /// <summary>Never fails; <see cref="FirstDealData.IsWholeDeck"/> tells whether the record was sound.</summary>
    public static FirstDealData Transfer(FirstDealDto from)
    {
        var deal = new FirstDealData();
        foreach (var (index, lane) in deal.Lanes.Index())
        {
            CreateCardsFromString(from.GetLaneAt(index) ?? []).ForEach(lane.Add);
        }

        deal.SetDrawPile(CreateCardsFromString(from.GetDrawPile()));
        return deal;
    }

    /// <summary>A copy in random order.</summary>
    public T[] Shuffle<T>(IEnumerable<T> cards)
    {
        T[] shuffled = [.. cards];
        random.Shuffle(shuffled);
        return shuffled;
    }

    public (CardSuits First, CardSuits Second) GetRandomTwoSuit()
    {
        List<CardSuits> suits = [CardSuits.Club, CardSuits.Diamond, CardSuits.Heart, CardSuits.Spade];
        return (TakeAny(suits), TakeAny(suits));
    }

    /// <summary>Deals 52 shuffled cards from the head of the list; the last one ends on top of the stock.</summary>
    public FirstDealData Deal(
        IEnumerable<PlayingCardModel> playingCards, ExternalAppSettings settings, bool isEasyGame) =>
        isEasyGame ? DealEasy([.. playingCards], settings) : DealNormal([.. playingCards]);

    private static FirstDealData DealNormal(List<PlayingCardModel> cards)
    {
        var deal = new FirstDealData();
        foreach (var lane in deal.Lanes)
        {
            while (!lane.IsFull)
            {
                lane.Add(TakeAt(cards, 0));
            }
        }

        deal.SetDrawPile(cards);
        return deal;
    }

    /// <summary>A king and twelve cards that fit on it in turn, taken out of <paramref name="cards"/>.</summary>
    private static List<PlayingCardModel> TakeRun(List<PlayingCardModel> cards, CardSuits kingSuit)
    {
        List<PlayingCardModel> run = [Take(cards, card => card.Suit == kingSuit && card.Rank == PlayingCardModel.King)];
        while (run.Count < PlayingCardModel.King)
        {
            run.Add(Take(cards, card => run[^1].CanPlaceInLane(card.Color, card.Rank)));
        }

        return run;
    }

    private static T Take<T>(List<T> items, Predicate<T> match) => TakeAt(items, items.FindIndex(match));

    private static T TakeAt<T>(List<T> items, int index)
    {
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    /// <summary>Puts two king-to-ace runs near the tops of the lanes, and up to two aces on top of them.</summary>
    private FirstDealData DealEasy(List<PlayingCardModel> cards, ExternalAppSettings settings)
    {
        var (firstSuit, secondSuit) = GetRandomTwoSuit();
        List<PlayingCardModel>[] runs = [TakeRun(cards, firstSuit), TakeRun(cards, secondSuit)];

        var stockPart = new List<PlayingCardModel>();
        while (stockPart.Count < Math.Min(settings.NumOfCardsFromPickupToPile, StockSize))
        {
            var choice = random.Next(2);
            stockPart.Add(TakeAny(runs[choice].Count > 0 ? runs[choice] : runs[1 - choice]));
        }

        var aces = cards.Where(card => card.Rank == PlayingCardModel.Ace)
            .Take(settings.NumOfAcesOnTheSpaceFromBeginning)
            .ToList();
        cards.RemoveAll(aces.Contains);

        // The first lane's only place is kept free for an ace.
        var deal = new FirstDealData();
        Func<Random, FirstDealData.Lane?> pickLane =
            aces.Count > 0 ? deal.PickUpLaneAtRandomWithoutFirst : deal.PickUpLaneAtRandom;
        for (var left = LaneCardCount - aces.Count - runs.Sum(run => run.Count); left > 0; left--)
        {
            pickLane(random)!.Add(TakeAt(cards, 0));
        }

        while (runs.Any(run => run.Count > 0))
        {
            foreach (var run in runs.Where(run => run.Count > 0))
            {
                pickLane(random)!.Add(settings.IsRandomInPickup ? TakeAny(run) : TakeAt(run, 0));
            }
        }

        aces.ForEach(ace => deal.PickUpLaneAtRandom(random)!.Add(ace));
        deal.SetDrawPile(stockPart.Concat(cards));
        return deal;
    }

    private T TakeAny<T>(List<T> items) => TakeAt(items, random.Next(items.Count));
}
