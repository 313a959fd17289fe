using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.InGameKlondike.Domain.Undo;

/// <summary>The kinds of undo record.</summary>
public static class UndoActionKeyNames
{
    public const string Draw = "Draw";
    public const string MoveCard = "MoveCard";

    /// <summary>A move that uncovered a face-down card.</summary>
    public const string MoveCardOpen = "MoveCard_Open";

    public const string Shuffle = "Shuffle";
    public const string Trick = "Trick";
}

/// <summary>The words of which the values of draw and move records are made.</summary>
public static class UndoActionValueNames
{
    public const string Reload = "Reload_";
    public const string DrawNormal = "normal";
    public const string DrawFull = "full_draw";
    public const string Deck = "Deck";
    public const string Correct = "Correct_";
    public const string Ticket = "Ticket_";

    public static string GetReload(int cnt) => $"{Reload}{cnt}";

    public static string GetCorrect(CardSuits pictureType) => Correct + CardPicturesHelper.GetString(pictureType);

    public static string GetTicket(int num) => $"{Ticket}{num}";

    public static CardSuits GetPictureInCorrectSpaceStr(string correctString) =>
        CardPicturesHelper.GetPicture(correctString.Split('_')[^1]);
}
