/*
 * Implements the output ports of the use cases for creating, playing and giving up a game and for
 * its tools, and forwards each call to the one IGameStage. It holds no state of its own, so the
 * board alone decides what a call does.
 */
using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.InGameKlondike.Domain.Tools;
using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Adapter;

/// <summary>Passes the use cases' calls to the board.</summary>
public sealed class GameStagePresenter(IGameStage board) :
    ICreateGameOutputPort,
    IPlayGameOutput,
    IGiveUpOutputPort,
    IUseHintOutputPort,
    IUndoOneOutputPort,
    ISetGestureEnabledOutput,
    IUseTrickOutput,
    IUseShuffleOutput,
    IUseAutoOutput
{
    public void Create(FirstDealData dealData, int cardTheme, int cardNumberTheme, int bgTheme) =>
        board.Prepare(dealData, cardTheme, cardNumberTheme, bgTheme);

    /// <summary>
    /// A saved game is first turned into a view model that carries the themes, whereas a fresh deal
    /// is handed over as it is.
    /// </summary>
    public void Create(InGameDto inGameDto, int cardTheme, int cardNumberTheme, int bgTheme) =>
        board.Prepare(inGameDto.ToViewModel(cardTheme, cardNumberTheme, bgTheme));

    public void Play() => board.Play();

    public void GiveUp() => board.GiveUp();

    public void UseHint() => board.UseHint();

    public void UndoOne() => board.UndoOne();

    public void SetGestureEnabled(bool enabled) => board.SetGestureEnabled(enabled);

    public void UseTrick() => board.UseTrick();

    /// <summary>
    /// Returns the board's task, so a caller can wait for the shuffle before it saves.
    /// </summary>
    public Task Shuffle() => board.UseShuffle();

    public void UseAuto() => board.UseAuto();

    public void StopAuto() => board.StopAuto();
}
