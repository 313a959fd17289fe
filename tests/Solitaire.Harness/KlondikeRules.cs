using System.Globalization;
using Art.Pictures;
using Engine.World;
using Solitaire.InGameKlondike.Board;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.Harness;

/// <summary>
/// The rules of Klondike, written from the cards' names alone, so that the board can be checked against them rather
/// than against itself.
/// </summary>
public static class KlondikeRules
{
    private const int King = 13;

    private static readonly string[] WholeDeck =
        [.. "dhcs".SelectMany(suit => Enumerable.Range(1, King).Select(rank => $"{suit}-{rank}")).Order()];

    public static int RankOf(string cardId) => int.Parse(cardId[2..], CultureInfo.InvariantCulture);

    public static bool IsRed(string cardId) => cardId[0] is 'd' or 'h';

    /// <summary>Whether a card may lie on another in a lane; on an empty lane, only a king may.</summary>
    public static bool FitsLane(string cardId, string? ontoId) => ontoId is null
        ? RankOf(cardId) == King
        : IsRed(cardId) != IsRed(ontoId) && RankOf(cardId) + 1 == RankOf(ontoId);

    /// <summary>Whether a card may go onto a foundation of a suit, whose top card is given.</summary>
    public static bool FitsFoundation(string cardId, char suit, string? topId) =>
        cardId[0] == suit && RankOf(cardId) == (topId is null ? 1 : RankOf(topId) + 1);

    /// <summary>The initial of a foundation's suit, as card names have it.</summary>
    public static char SuitOf(CardSuits suit) => "dhcs"[(int)suit];

    /// <summary>
    /// Throws unless the board shows a position that Klondike can reach: each card once, the stock and the older drawn
    /// cards face down, at most three face up in the fan, each lane face-down cards under a face-up top, the face-up
    /// cards of a lane one run, each foundation its suit upwards from the ace, and the stock's count shown.
    /// </summary>
    /// <param name="mayHaveGaps">
    /// A trick that is still in the undo log may have taken a card from the middle of a run, leaving a gap.
    /// </param>
    public static void Check(GameStage board, bool mayHaveGaps)
    {
        var deck = board.Deck;
        var faults = new List<string>();
        string[] all =
        [
            .. new[] { deck.DrawPile, deck.Upcards, deck.Discards }.Concat(board.Piles.Select(pile => pile.Cards))
                .SelectMany(pile => pile.Select(card => card.CardId)),
        ];
        Expect(all.Order().SequenceEqual(WholeDeck), $"the cards are not one deck: {string.Join(' ', all)}");
        Expect(deck.Upcards.Count <= 3, "the fan shows more than three cards");
        Expect(deck.DrawPile.Concat(deck.Discards).All(card => !card.IsOpen), "a card of the stock is face up");
        Expect(deck.Upcards.All(card => card.IsOpen), "a card of the fan is face down");
        var badge = deck.SelfAndDescendants.OfType<SpriteRenderer>().Single(node => node.Name == "stock-count");
        Expect(
            badge.Sprite == (deck.DrawPile.Count > 0 ? CardArt.StockBadge(deck.DrawPile.Count) : null),
            $"the stock's count is not {deck.DrawPile.Count}");

        foreach (var lane in board.TicketLanes)
        {
            var faceUp = lane.Cards.SkipWhile(card => !card.IsOpen).ToList();
            Expect(faceUp.All(card => card.IsOpen), $"{lane.Name} has a face-down card above a face-up one");
            Expect(lane.IsEmpty || faceUp.Count > 0, $"{lane.Name} ends in a face-down card");
            Expect(
                mayHaveGaps || faceUp.Zip(faceUp.Skip(1)).All(pair => FitsLane(pair.Second.CardId, pair.First.CardId)),
                $"{lane.Name} is no run: {Describe(lane.Cards)}");
        }

        foreach (var foundation in board.CorrectSpaces)
        {
            var suit = SuitOf(foundation.CardSuit);
            Expect(
                foundation.Cards.Index().All(entry => entry.Item is { IsOpen: true } card
                    && card.CardId == $"{suit}-{entry.Index + 1}"),
                $"{foundation.Name} is not its suit from the ace: {Describe(foundation.Cards)}");
        }

        if (faults.Count > 0)
        {
            throw new InvalidOperationException($"Not Klondike: {string.Join("; ", faults)}.");
        }

        void Expect(bool holds, string fault)
        {
            if (!holds)
            {
                faults.Add(fault);
            }
        }
    }

    private static string Describe(IEnumerable<PlayingCard> cards) =>
        string.Join(' ', cards.Select(card => card.IsOpen ? card.CardId : $"{card.CardId}*"));
}
