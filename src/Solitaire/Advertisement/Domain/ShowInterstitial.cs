namespace Solitaire.Advertisement.Domain;

public interface IShowGameStartingInterstitialInput
{
    /// <summary>Completes once the profile is saved, which can be before the callback comes.</summary>
    /// <param name="callback">Called once: with true when a due interstitial has ended, with false when none was due.</param>
    Task Drive(Action<bool> callback, CancellationToken cancelToken);
}

public interface IShowUndoInterstitialInput
{
    /// <summary>True when an interstitial was due and has ended.</summary>
    Task<bool> Drive(CancellationToken cancelToken);
}

public interface IShowResultInterstitialInputPort
{
    Task Drive(CancellationToken cancelToken);
}

public interface IShowExchangeInterstitialInputPort
{
    Task Drive(CancellationToken cancelToken);
}
