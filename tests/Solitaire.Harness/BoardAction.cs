using CsCheck;

namespace Solitaire.Harness;

public enum BoardActionKind
{
    Draw,
    Tap,

    /// <summary>Drags a card to a pile that takes it, if there is such a move.</summary>
    LegalMove,

    /// <summary>Picks a card up and keeps it in the hand.</summary>
    Grab,

    /// <summary>Lets go over any pile.</summary>
    Drop,
    Undo,
    Hint,
    Trick,
    Shuffle,
    ToggleAuto,

    /// <summary>Quits without warning and resumes from the last save.</summary>
    Restart,
}

/// <summary>One thing that a restless player does.</summary>
/// <param name="Choice">Picks among the cards or piles that there are when its turn comes.</param>
/// <param name="Frames">The pause after it, mostly shorter than a card's flight.</param>
public sealed record BoardAction(BoardActionKind Kind, int Choice, int Frames)
{
    private static readonly Gen<BoardActionKind> AnyKind = Gen.Frequency(
        (10, BoardActionKind.Draw),
        (4, BoardActionKind.Tap),
        (8, BoardActionKind.LegalMove),
        (4, BoardActionKind.Grab),
        (3, BoardActionKind.Drop),
        (4, BoardActionKind.Undo),
        (1, BoardActionKind.Hint),
        (3, BoardActionKind.Trick),
        (1, BoardActionKind.Shuffle),
        (2, BoardActionKind.ToggleAuto),
        (1, BoardActionKind.Restart));

    public static Gen<BoardAction> Any { get; } = Gen.Select(
        AnyKind,
        Gen.Int[0, 999],
        Gen.OneOf(0, 0, 1, 4, 10, 13, 13, 60),
        (kind, choice, frames) => new BoardAction(kind, choice, frames));
}
