/*
 * Links the fortune draw's use cases to its popups: they call the presenter through output
 * interfaces, and it forwards to the popup interfaces declared here.
 */
using R3;
using Solitaire.Omikuji.Domain;

namespace Solitaire.Omikuji.Adapter;

public interface IEnterOmikujiPopup
{
    Observable<Unit> OnCallOmikuji { get; }

    void Show();
}

public interface IOmikujiResultPopup
{
    Observable<Unit> OnReChallenge { get; }

    Observable<Unit> OnComfirmPoint { get; }

    /// <summary>
    /// Takes an index from OmikujiPrizes: 0 to 4 for a win, NoPrize for a blank.
    /// </summary>
    void Show(int prizeIndex);
}

/// <summary>Opens the fortune draw's two popups.</summary>
public sealed class OmikujiPresenter(IEnterOmikujiPopup entry, IOmikujiResultPopup result)
    : IShowOmikujiOutput, IDrawOmikujiOutput
{
    public void ShowEnterOmikuji() => entry.Show();

    public void ShowOmikujiResult(int index) => result.Show(index);
}
