using R3;
using Solitaire.Advertisement.Domain;

namespace Solitaire.Advertisement.Adapter;

/// <summary>The screen that trap ads are shown on.</summary>
public interface ITrapAdCaller
{
    Observable<Unit> OnCallGameClearTrapAd { get; }

    Observable<Unit> OnCallGiveUpTrapAd { get; }

    Observable<Unit> OnCloseTrapAd { get; }

    void ShowTrapBackground();

    void Unlock();
}

/// <summary>Has the game screen put up the trap's background.</summary>
public sealed class TrapAdPresenter(ITrapAdCaller caller) : IShowTrapOutputPort
{
    public void ShowBackground() => caller.ShowTrapBackground();
}
