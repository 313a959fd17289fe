/*
 * Fetches card faces, backs and foundation marks from CardArt; the suit is cast by number, so both
 * suit enums must number the suits alike, and an undefined suit gives a null face.
 */
using Art.Pictures;
using Engine.Graphics;
using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.InGameKlondike.Board.Cards;

/// <summary>Finds the pictures of the cards in a card theme.</summary>
public static class PlayingCardSpriteLoader
{
    public static Sprite? GetSprite(int cardThemeIdx, int cardNumberThemeIdx, CardSuits picture, int cardNumber) =>
        Enum.IsDefined(picture) ? CardArt.Face(cardThemeIdx, cardNumberThemeIdx, (Suit)picture, cardNumber) : null;

    public static Sprite GetBackSprite(int cardThemeIdx) => CardArt.Back(cardThemeIdx);

    public static Sprite GetFoundationMark(CardSuits picture) => CardArt.EmptyFoundation((Suit)picture);
}
