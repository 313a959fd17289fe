/*
 * Builds the piles, hint card, input and tools once, then takes them through games by way of a
 * state machine that OnUpdate drives. Prepare stores the game's data and starts the preparing
 * phase, whose completion sets _isReady; Play waits for that flag before it starts the playing
 * phase. GiveUp and GoResult both pass through End, which lets one outcome through per Prepare.
 * The phases report to the outside through the observables wired up in AddStates. Cards are held
 * in _cards for lookup by id as well as in their piles, so Refresh must clear both.
 */
using Art.Pictures;
using Engine.Nodes;
using Engine.Tasks;
using R3;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Input;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Board.States;
using Solitaire.InGameKlondike.Board.Tools;
using Solitaire.InGameKlondike.Board.Undo;
using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.Launch.Presentation.Theme;

namespace Solitaire.InGameKlondike.Board;

/// <summary>The board: it owns the piles, cards, input, undo log and tools, and runs the game's phases.</summary>
public sealed partial class GameStage : Node, IGameStage
{
    /// <summary>
    /// The index here is also the foundation's place on the board: Heart gets
    /// BoardLayout.Foundation(0) and Spade Foundation(3). Reordering the suits moves the piles and
    /// changes which of two equally low foundations GetLowestCorrectSpace picks.
    /// </summary>
    private static readonly CardSuits[] FoundationSuits =
        [CardSuits.Heart, CardSuits.Diamond, CardSuits.Club, CardSuits.Spade];

    private readonly FSM<GameStage, GameStageStates> _fsm = new();
    private readonly List<PlayingCard> _cards = [];
    private readonly Subject<Unit> _progressAuto = new();
    private readonly Subject<Unit> _startPlay = new();
    private readonly Subject<Unit> _success = new();
    /// <summary>
    /// Set when the preparing phase completes and cleared by each Prepare, so that Play cannot
    /// start on the readiness of the previous game.
    /// </summary>
    private bool _isReady;
    private bool _hasEnded;

    public GameStage(Random random)
    {
        (Name, Tag) = ("board", GameStageTagNames.GameStage);
        Container = Add(new Node());
        Deck = Container.Add(new Deck(Container));
        CorrectSpaces = [.. FoundationSuits.Select((suit, index) =>
            Container.Add(new CorrectSpace(Container, suit) { Position = BoardLayout.Foundation(index) }))];
        TicketLanes = [.. Enumerable.Range(0, FirstDealData.LaneCount).Select(index =>
            Container.Add(new TicketLane(Container, index)))];
        HintCard = Container.Add(new HintCard());
        GestureController = Add(new UserGestureController(this));
        UndoActionExecutor = new UndoActionExecutor(this);
        TrickExecutor = new TrickExecutor(this);
        ShuffleExecutor = new ShuffleExecutor(this, random);
        // Piles reads TicketLanes and CorrectSpaces, so both must be assigned before this. The
        // deck is not among the piles, hence its two marks are appended by hand.
        ThemeChangers = [.. Piles.Select(pile => pile.Mark).Append(Deck.Background).Append(Deck.WasteMark)
            .Select(mark => new ThemeColorChanger(mark, CardArt.PlaceTints))];
        AddStates();
    }

    public Observable<Unit> OnProgressAuto => _progressAuto;

    public Observable<Unit> OnStartPlay => _startPlay;

    public Observable<Unit> OnSuccess => _success;

    /// <summary>The parent of all that the board shows.</summary>
    public Node Container { get; }

    public Deck Deck { get; }

    /// <summary>Left to right, which is also the order in which taps, hints and tools try them.</summary>
    public IReadOnlyList<CorrectSpace> CorrectSpaces { get; }

    public IReadOnlyList<TicketLane> TicketLanes { get; }

    /// <summary>
    /// Lanes come first, then foundations. Each call builds a new collection, and the deck is left
    /// out, so code that handles the whole board must deal with it separately.
    /// </summary>
    public IEnumerable<TicketHolder> Piles => [.. TicketLanes, .. CorrectSpaces];

    /// <summary>In the order in which they were laid out.</summary>
    public IReadOnlyList<PlayingCard> Cards => _cards;

    public HintCard HintCard { get; }

    public UserGestureController GestureController { get; }

    public UndoActionExecutor UndoActionExecutor { get; }

    public TrickExecutor TrickExecutor { get; }

    public ShuffleExecutor ShuffleExecutor { get; }

    public IReadOnlyList<ThemeChanger> ThemeChangers { get; }

    public SolitaireGameViewModel GameViewModel { get; private set; } = new();

    public FirstDealData FirstDealData { get; private set; } = new();

    public GameStageStates CurrentState => _fsm.CurrentState;

    public bool IsPrepare => CurrentState == GameStageStates.Prepare;

    public bool GestureAvailable { get => GestureController.Available; set => GestureController.Available = value; }

    /// <summary>Whether the player may change the board: the game is on and no shuffle has it half dealt.</summary>
    public bool AcceptsActions => IsPlaying() && !_hasEnded && !ShuffleExecutor.IsRunning;

    public bool IsPlaying() => CurrentState == GameStageStates.Play;

    /// <summary>
    /// Starts a new deal on the current view model. The themes are written before the phase starts
    /// because CreateCard reads them from the model.
    /// </summary>
    public void Prepare(FirstDealData cardData, int cardTheme, int cardNumberTheme, int bgTheme)
    {
        FirstDealData = cardData;
        (GameViewModel.CardTheme, GameViewModel.CardNumberTheme, GameViewModel.BgTheme) =
            (cardTheme, cardNumberTheme, bgTheme);
        Prepare(GameViewModel);
    }

    /// <summary>
    /// Makes the given model the live one, for instance one with an old undo list. The flags are
    /// reset before the state is sent, as the phase's completion sets _isReady again.
    /// </summary>
    public void Prepare(SolitaireGameViewModel gameViewModel)
    {
        GameViewModel = gameViewModel;
        (_isReady, _hasEnded) = (false, false);
        UndoActionExecutor.Initialize(gameViewModel.HasOldUndoList());
        _fsm.Send(GameStageStates.Prepare);
    }

    /// <summary>
    /// May be called straight after Prepare, since it waits for the phase to complete. The check
    /// after the wait matters: a player who gives up during the preparation must not be brought
    /// back into play.
    /// </summary>
    public void Play() => Run(async cancelToken =>
    {
        await Wait.Until(() => _isReady, cancelToken);
        if (!_hasEnded)
        {
            _fsm.Send(GameStageStates.Play);
        }
    });

    public void GiveUp() => End(GameStageStates.GiveUp);

    public void GoResult() => End(GameStageStates.Result);

    /// <summary>
    /// Unlike the two outcomes above, this neither checks nor sets _hasEnded, so it also works
    /// after a game has ended.
    /// </summary>
    public void GoIdle() => _fsm.Send(GameStageStates.Idle);

    public void SetGestureEnabled(bool enabled) => GestureAvailable = enabled;

    public PlayingCard CreateCard(string cardName) => CreateCard(PlayingCardService.CreateCardFromCardId(cardName));

    /// <summary>
    /// The new card is shown and can be found by id, but belongs to no pile yet; the caller has to
    /// place it.
    /// </summary>
    public PlayingCard CreateCard(PlayingCardModel cardModel)
    {
        var card = Container.Add(new PlayingCard(cardModel, GameViewModel.CardTheme, GameViewModel.CardNumberTheme));
        _cards.Add(card);
        return card;
    }

    /// <summary>Destroys the cards and empties the piles and the undo log.</summary>
    public void Refresh()
    {
        // The list is emptied along with the nodes, because GetTrumpCardAtId returns the first
        // match and would otherwise find a destroyed card when the next deal reuses its id. The
        // undo log goes too, as its records name cards by id.
        _cards.ForEach(card => card.Destroy());
        _cards.Clear();
        Deck.Clear();
        foreach (var pile in Piles)
        {
            pile.Clear();
        }

        UndoActionExecutor.Clear();
    }

    public void ChangeTheme(int bgIndex)
    {
        foreach (var changer in ThemeChangers)
        {
            changer.SetThemeAt(bgIndex);
        }
    }

    /// <summary>
    /// Null when no card on the board has the id.
    /// </summary>
    public PlayingCard? GetTrumpCardAtId(string cardId) => _cards.Find(card => card.CardId == cardId);

    public CorrectSpace GetCorrectSpaceAtPicture(CardSuits picture) =>
        CorrectSpaces.First(foundation => foundation.CardSuit == picture);

    /// <summary>The foundation with the fewest cards; of equal ones, the first.</summary>
    public CorrectSpace GetLowestCorrectSpace() => CorrectSpaces.MinBy(foundation => foundation.Cards.Count)!;

    public TicketLane GetTicketLaneAt(int index) => TicketLanes[index];

    public TicketLane? GetTicketLaneAt(PlayingCard card) => TicketLanes.FirstOrDefault(lane => lane.Contains(card));

    /// <summary>
    /// A lane that does not belong to this board gives 0, the same as the first lane.
    /// </summary>
    public int GetTicketLaneIndex(TicketLane ticketLane) => TicketLanes.Contains(ticketLane) ? ticketLane.LaneIndex : 0;

    /// <summary>
    /// Null when no foundation takes the card; hints and automatic moves rely on that to pass it
    /// over.
    /// </summary>
    public TicketHolder? FindFoundationFor(PlayingCard card) =>
        CorrectSpaces.FirstOrDefault(foundation => foundation.CanPlace(card));

    /// <summary>The first lane, other than its own, that takes the card.</summary>
    public TicketHolder? FindLaneFor(PlayingCard card) =>
        TicketLanes.FirstOrDefault(lane => lane != card.ParentHolder && lane.CanPlace(card));

    /// <summary>Playing only adds up the frame time, which may come in one long frame.</summary>
    protected override float IdleSeconds => _fsm.HasNextState ? 0 : float.PositiveInfinity;

    protected override void OnUpdate(float deltaTime) => _fsm.Update();

    private void AddStates()
    {
        var prepare = new PrepareState(this);
        var play = new PlayState(this);
        var result = new ResultState(this);
        prepare.OnComplete += () => _isReady = true;
        play.OnEnter += () => _startPlay.OnNext(Unit.Default);
        // OnProgressAuto announces the start of the result phase, with OnSuccess following on its
        // completion; the ProgressAuto method does not raise it.
        result.OnEnter += () => _progressAuto.OnNext(Unit.Default);
        result.OnComplete += () => _success.OnNext(Unit.Default);

        // Every state can be entered from any other, so a game can be given up or prepared again
        // in any phase. The order of play is kept by _isReady and _hasEnded, not by the machine.
        _fsm.AddState(GameStageStates.Idle, new IdleState(this), canTransitionFromAnyState: true);
        _fsm.AddState(GameStageStates.Prepare, prepare, canTransitionFromAnyState: true);
        _fsm.AddState(GameStageStates.Play, play, canTransitionFromAnyState: true);
        _fsm.AddState(GameStageStates.Result, result, canTransitionFromAnyState: true);
        _fsm.AddState(GameStageStates.GiveUp, new GiveUpState(this), canTransitionFromAnyState: true);
        GoIdle();
    }

    /// <summary>
    /// The first outcome wins: after GiveUp, a later GoResult does nothing until Prepare clears the
    /// flag. The flag is set before the send, so AcceptsActions is already false when the machine
    /// changes state.
    /// </summary>
    private void End(GameStageStates outcome)
    {
        if (!_hasEnded)
        {
            _hasEnded = true;
            _fsm.Send(outcome);
        }
    }
}
