using R3;
using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.InGameKlondike.Domain;

/// <summary>
/// The board. The hint, undo and the tools do nothing unless a game is being played and no shuffle is running.
/// A game ends once: of a win and a give-up, the later one is ignored.
/// </summary>
public interface IGameStage
{
    /// <summary>The game is won, and the cards that are left begin to fly to the foundations.</summary>
    Observable<Unit> OnProgressAuto { get; }

    Observable<Unit> OnStartPlay { get; }

    /// <summary>Raised after the layout and after every change, always with the board's own, live view model.</summary>
    Observable<SolitaireGameViewModel> OnSave { get; }

    /// <summary>Every card is on a foundation.</summary>
    Observable<Unit> OnSuccess { get; }

    /// <summary>Lays out a deal from its first position, with the chosen card back, card face and table.</summary>
    void Prepare(FirstDealData cardData, int cardTheme, int cardNumberTheme, int bgTheme);

    /// <summary>Lays out a saved game, which must pass <see cref="SolitaireGameViewModel.IsWholeDeck"/>.</summary>
    void Prepare(SolitaireGameViewModel gameViewModel);

    /// <summary>Starts play as soon as the cards are laid out.</summary>
    void Play();

    void GiveUp();

    void UseHint();

    void UndoOne();

    void UseTrick();

    /// <summary>Completes when the shuffle has ended.</summary>
    Task UseShuffle();

    void UseAuto();

    void StopAuto();

    /// <summary>While input is off the automatic moves pause too.</summary>
    void SetGestureEnabled(bool enabled);
}
