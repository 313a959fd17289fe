/*
 * Translates suits to and from stored words and initials through two tables. The numeric value of
 * CardSuits is the index into both, so their order must follow that enum.
 */
namespace Solitaire.InGameKlondike.Domain.Cards;

/// <summary>The suits as stored texts spell them. Clubs are "Clover" there, and anything unknown is a club.</summary>
public static class CardPicturesHelper
{
    private static readonly string[] Words = ["Diamond", "Heart", "Clover", "Spade"];
    private static readonly string[] Initials = ["d", "h", "c", "s"];

    public static string GetString(CardSuits pictureType) => Words.ElementAtOrDefault((int)pictureType) ?? "";

    public static string GetInitialChar(CardSuits pictureType) => Initials.ElementAtOrDefault((int)pictureType) ?? "";

    public static CardSuits GetPicture(string pictureString) => Find(Words, pictureString);

    public static CardSuits ConvertCardSuit(char suitChar) => Find(Initials, suitChar.ToString());

    /// <summary>
    /// Unknown initials are black, which agrees with the fallback to clubs in Find.
    /// </summary>
    public static CardColors GetColorAtInitialChar(char initialChar) =>
        initialChar is 'd' or 'h' ? CardColors.Red : CardColors.Black;

    /// <summary>
    /// The match is exact and case-sensitive, so "H" is not found and becomes a club.
    /// </summary>
    private static CardSuits Find(string[] table, string text) =>
        Array.IndexOf(table, text) is >= 0 and var index ? (CardSuits)index : CardSuits.Club;
}
