/*
 * Puts the clock, the tool buttons and their popups over the board and turns taps into observables
 * for the game's logic. Tools that need consent go through AskFirst, which emits when the player
 * confirms, while undo and hint emit straight from their buttons. The auto toggle takes its own
 * path through ChangeAuto, because its question is asked only until auto is unlocked. The
 * constructor leaves the controls inactive, and Show must be called with the game's state to bring
 * up those that apply.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Advertisement.Adapter;
using Solitaire.Advertisement.Presentation;
using Solitaire.InGameKlondike.Adapter;
using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.InGameKlondike.Presentation;

/// <summary>The clock, the buttons and the popups over the board.</summary>
public sealed class InGameView : Canvas, IInGameView, ITrapAdCaller
{
    private readonly Subject<Unit> _closeVictory = new();
    private readonly Subject<Unit> _giveUp = new();
    private readonly Subject<Unit> _startOver = new();
    private readonly Subject<Unit> _shuffle = new();
    private readonly Subject<Unit> _trick = new();
    private readonly Subject<bool> _auto = new();
    private readonly Subject<Unit> _callGameClearTrapAd = new();
    private readonly Subject<Unit> _callGiveUpTrapAd = new();

    private readonly Button _giveUpButton = GameTools.Button("ギブアップ", Icons.Flag).Named("give-up");
    private readonly Button _startOverButton = GameTools.Button("やり直し", Icons.Restart).Named("start-over");
    private readonly Button _undoOneButton = GameTools.Button("1手戻す", Icons.Undo).Named("undo");
    private readonly Button _useHintButton = GameTools.Button("ヒント", Icons.Hint).Named("hint");
    private readonly Button _shuffleButton = GameTools.Button("シャッフル", Icons.Shuffle).Named("shuffle");
    private readonly Button _trickButton = GameTools.Button("トリック", Icons.Trick).Named("trick");
    private readonly Toggle _autoToggle = GameTools.Switch("オート", "オート中", Icons.Auto).Named("auto");
    private readonly Box _autoVideoSign = GameTools.VideoSign();
    /// <summary>
    /// Shows the text for zero until the first TickTime.
    /// </summary>
    private readonly Label _timerText = Ui.Line(GeneralGameFunction.GetTimeText(0), TypeScale.Figure.OnDark());

    private readonly GiveupPopup _giveupPopup = new();
    private readonly ConfirmStartOverPopup _startOverPopup = new();
    private readonly ConfirmShufflePopup _shufflePopup = new();
    private readonly ConfirmTrickPopup _trickPopup = new();
    private readonly ConfirmAutoPopup _autoPopup = new();
    private readonly GameClearPopup _gameClearPopup = new();
    private readonly TrapBackgroundPopup _trapPopup = new();

    /// <summary>
    /// A copy of the game's unlock flag, which lets ChangeAuto decide at once. It is written only
    /// by UpdateIsAlreadyUseAuto.
    /// </summary>
    private bool _isAlreadyUseAuto;

    public InGameView(FooterAdjusterInSafeArea footer)
    {
        Add(new SafeAreaAdjuster { IsBannerMode = true }).With(
            new Row { Padding = new(24, 0) }.At(Place.TopBar(Ui.HeaderHeight, y: 14)).With(
                _giveUpButton,
                new Row(14) { Alignment = Alignment.Center }.Growing().With(
                    Ui.Icon(Icons.Clock, 52, Palette.Mist),
                    _timerText.Named("clock")),
                _startOverButton.With(GameTools.VideoSign())),
            footer.With(
                new Row(19) { Alignment = Alignment.Center }.At(Place.BottomBar(Place.Auto, y: 16)).With(
                    _undoOneButton,
                    _useHintButton,
                    _shuffleButton.With(GameTools.VideoSign()),
                    _trickButton.With(GameTools.VideoSign()),
                    _autoToggle.With(_autoVideoSign))));
        this.With(Questions).With(_gameClearPopup, _trapPopup);
        // Which tools a game offers is known only when Show is called, so until then the controls
        // stay hidden.
        Array.ForEach(Controls, control => control.Active = false);

        // This request goes out on the tap itself, whatever the player then answers; OnGiveUp
        // waits for the confirmation.
        _giveUpButton.OnClick.Runs(() => _callGiveUpTrapAd.OnNext(Unit.Default));
        AskFirst(_giveUpButton, _giveupPopup, _giveUp);
        AskFirst(_startOverButton, _startOverPopup, _startOver);
        AskFirst(_shuffleButton, _shufflePopup, _shuffle);
        AskFirst(_trickButton, _trickPopup, _trick);
        _autoToggle.OnValueChanged.Subscribe(ChangeAuto);
    }

    public Observable<Unit> OnCloseVictory => _closeVictory;

    public Observable<Unit> OnGiveUp => _giveUp;

    public Observable<Unit> OnUseHint => _useHintButton.OnClick;

    public Observable<Unit> OnUndoOne => _undoOneButton.OnClick;

    public Observable<Unit> OnStartOver => _startOver;

    public Observable<Unit> OnTrick => _trick;

    public Observable<Unit> OnShuffle => _shuffle;

    public Observable<bool> OnAuto => _auto;

    public Observable<Unit> OnCallGameClearTrapAd => _callGameClearTrapAd;

    public Observable<Unit> OnCallGiveUpTrapAd => _callGiveUpTrapAd;

    public Observable<Unit> OnCloseTrapAd => _trapPopup.OnClose;

    /// <summary>
    /// A new control must be listed here, or it will be neither hidden at the start nor disabled
    /// with the rest.
    /// </summary>
    private Selectable[] Controls =>
        [_giveUpButton, _startOverButton, _undoOneButton, _useHintButton, _shuffleButton, _trickButton, _autoToggle];

    /// <summary>
    /// The constructor adds these popups to the view and DisableControls closes them, so a question
    /// left out of the list would miss both.
    /// </summary>
    private ConfirmationPopup[] Questions => [_giveupPopup, _startOverPopup, _shufflePopup, _trickPopup, _autoPopup];

    public void Show(InGameControls controls)
    {
        // Comes before IsOn is set below: a change to on that reaches ChangeAuto while the flag is
        // still false opens the question instead of resuming auto.
        UpdateIsAlreadyUseAuto(controls.IsAlreadyUseAuto);
        _giveUpButton.Active = _startOverButton.Active = _undoOneButton.Active = true;
        // A used start-over stays in sight but cannot be pressed, whereas tools that the game does
        // not offer are hidden altogether.
        _startOverButton.Interactable = !controls.IsAlreadyUseStartOver;
        _trickButton.Active = controls.OnTrick;
        _shuffleButton.Active = controls.OnShuffle;
        _autoToggle.Active = controls.OnAuto;
        _useHintButton.Active = controls.OnHint;
        _autoToggle.IsOn = controls.IsAuto;
        Host.Ui.Selected = _autoToggle;
        Active = true;
        Unlock();
    }

    public void Hide() => Active = false;

    public void DisableControls()
    {
        Array.ForEach(Controls, control => control.Interactable = false);
        // An open question is closed too, since confirming it would still send its request after
        // the buttons have gone dead.
        Array.ForEach(Questions, question => question.Hide());
    }

    /// <summary>
    /// The ad request goes out before the popup opens, while OnCloseVictory waits until the player
    /// closes it.
    /// </summary>
    public void ShowVictory()
    {
        _callGameClearTrapAd.OnNext(Unit.Default);
        _gameClearPopup.Show(() => _closeVictory.OnNext(Unit.Default));
    }

    public void ShowTrapBackground() => _trapPopup.Show();

    public void TickTime(string timeString) => _timerText.Text = timeString;

    /// <summary>
    /// The two popups carry a Locked flag of their own, so Lock and Unlock must set the same three
    /// flags.
    /// </summary>
    public void Lock() => Locked = _giveupPopup.Locked = _gameClearPopup.Locked = true;

    public void Unlock() => Locked = _giveupPopup.Locked = _gameClearPopup.Locked = false;

    public void UpdateIsAlreadyUseAuto(bool isAlreadyUseAuto)
    {
        _isAlreadyUseAuto = isAlreadyUseAuto;
        // The video mark goes once auto is unlocked, because switching it on no longer asks for a
        // video.
        _autoVideoSign.Active = !isAlreadyUseAuto;
    }

    public void SwitchAutoOff() => _autoToggle.IsOn = false;

    /// <summary>
    /// The subject fires only from the popup's callback, so a tap on the button alone sends
    /// nothing.
    /// </summary>
    private static void AskFirst(Button button, ConfirmationPopup question, Subject<Unit> confirmed) =>
        button.OnClick.Runs(() => question.Show(() => confirmed.OnNext(Unit.Default)));

    /// <summary>
    /// Switching off, or on when already unlocked, is passed straight on. With auto still locked,
    /// switching on emits nothing until the player agrees.
    /// </summary>
    private void ChangeAuto(bool isOn)
    {
        if (!isOn || _isAlreadyUseAuto)
        {
            _auto.OnNext(isOn);
        }
        else
        {
            // The toggle already stands at on while the question is open, so a refusal has to turn
            // it back.
            _autoPopup.Show(() => _auto.OnNext(true), SwitchAutoOff);
        }
    }
}
