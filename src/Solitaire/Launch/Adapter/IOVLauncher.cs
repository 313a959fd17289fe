using R3;

namespace Solitaire.Launch.Adapter;

public interface IOVLauncher
{
    /// <summary>Fires once, when the consent sequence has ended.</summary>
    Observable<Unit> OnFinish { get; }

    /// <summary>Starts the consent sequence and returns at once.</summary>
    void Launch();
}
