using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.Harness;

/// <summary>Writes saved games in a short form.</summary>
public static class BoardPositions
{
    /// <summary>A whole deck in which every card that is not named lies in the stock.</summary>
    /// <param name="lanes">Bottom first, "|" between lanes, "*" after a face-down card: "s-5* h-13 | | c-12".</param>
    /// <param name="foundations">Their top cards: "h-5 s-1".</param>
    public static SolitaireGameViewModel Of(string lanes, string fan = "", string discard = "", string foundations = "")
    {
        var game = new SolitaireGameViewModel { PlayFlag = 1, UpcardList = fan, DiscardList = discard };
        var placed = Items($"{fan} {discard}");
        foreach (var (index, lane) in lanes.Split('|').Index())
        {
            game.Ticket(index) = Place(Items(lane).Select(item => new CardEntry(item.TrimEnd('*'), item[^1] != '*')));
        }

        foreach (var top in PlayingCardService.CreateCardsFromString(Items(foundations)))
        {
            game.Correct(top.Suit) = Place(Enumerable.Range(1, top.Rank)
                .Select(rank => new CardEntry(PlayingCardService.CreateCardId(top.Suit, rank), true)));
        }

        game.DrawPile = string.Join(' ', PlayingCardStrings.AllCardStringArray.Except(placed));
        return game;

        string Place(IEnumerable<CardEntry> entries)
        {
            placed.AddRange(entries.Select(entry => entry.CardId));
            return string.Join(' ', entries);
        }
    }

    private static List<string> Items(string text) => GeneralGameFunction.ConvertFromSaveDataToCardIds(text);
}
