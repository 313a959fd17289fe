/*
 * Declares what the game screen reports and accepts, and forwards the use cases' output to it.
 * Player input leaves IInGameView as observables, while InGamePresenter carries calls the other
 * way. The presenter passes them straight on, except for the clock, which it thins out to whole
 * seconds.
 */
using R3;
using Solitaire.InGameKlondike.Domain;
using Solitaire.InGameKlondike.Domain.Game;
using Solitaire.InGameKlondike.Domain.Tools;

namespace Solitaire.InGameKlondike.Adapter;

public interface IInGameView
{
    Observable<Unit> OnCloseVictory { get; }

    Observable<Unit> OnGiveUp { get; }

    Observable<Unit> OnUseHint { get; }

    Observable<Unit> OnUndoOne { get; }

    Observable<Unit> OnStartOver { get; }

    Observable<Unit> OnTrick { get; }

    Observable<Unit> OnShuffle { get; }

    /// <summary>
    /// Carries the new state of the switch: true asks for automatic play, false stops it.
    /// </summary>
    Observable<bool> OnAuto { get; }

    void Show(InGameControls controls);

    /// <summary>Greys the buttons out for good and closes any open question.</summary>
    void DisableControls();

    void ShowVictory();

    void TickTime(string timeString);

    void Lock();

    void Unlock();

    void UpdateIsAlreadyUseAuto(bool isAlreadyUseAuto);

    /// <summary>As the player would, so <see cref="OnAuto"/> reports it.</summary>
    void SwitchAutoOff();
}

public interface IInGameDebugView
{
    Observable<Unit> OnDebug { get; }

    void SetDebugText(string text);

    void AddDebugText(string text);
}

/// <summary>Passes the use cases' calls to the game screen.</summary>
public sealed class InGamePresenter(IInGameView view) :
    IShowInGameOutputPort,
    IShowVictoryOutputPort,
    ITickGameTimeOutputPort,
    ILockGameViewOutputPort,
    IInGameViewUpdateOutput
{
    /// <summary>
    /// Null until the first tick, so that even a time of 0 is drawn once.
    /// </summary>
    private int? _shownSeconds;

    public void Visualize(InGameControls controls) => view.Show(controls);

    public void DisableControls() => view.DisableControls();

    public void ShowVictory() => view.ShowVictory();

    public void TickGameTime(float gameTime)
    {
        // The cast drops the fraction: 61.2 and 61.9 both give 61, so the second changes nothing,
        // and 62.0 draws again. Testing for any difference, not just a larger value, also lets the
        // display fall back when a restart resets the time.
        if (_shownSeconds != (int)gameTime)
        {
            _shownSeconds = (int)gameTime;
            view.TickTime(GeneralGameFunction.GetTimeText((int)gameTime));
        }
    }

    public void LockView() => view.Lock();

    public void UnLockView() => view.Unlock();

    public void UpdateIsAlreadyUseAuto(bool isAlreadyUseAuto) => view.UpdateIsAlreadyUseAuto(isAlreadyUseAuto);
}
