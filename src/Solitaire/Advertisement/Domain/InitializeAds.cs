/*
 * Holds one start-up step for each of three ad networks, each a single call to that network's
 * output port. The MAX and AdMob steps read their flag when Drive runs, not at construction, so
 * the remote settings have to be filled in before then.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Domain;

public interface IInitializeMaxAdInputPort
{
    void Drive();
}

public interface IInitializeAdmobInputPort
{
    void Drive();
}

public interface IInitializeAdgenInputPort
{
    void Drive();
}

/// <summary>Sets up the mediation's formats.</summary>
public sealed class InitializeMaxAd(IMaxAdOutputPort output, ExternalAdSettings adSettings) : IInitializeMaxAdInputPort
{
    public void Drive() => output.SetUp(adSettings.MaxDebugModeOn);
}

/// <summary>Sets up AdMob's rectangles.</summary>
public sealed class InitializeAdmob(IAdmobOutputPort output, ExternalAdSettings adSettings) : IInitializeAdmobInputPort
{
    /// <summary>
    /// With the flag on, AdmobView uses the test unit for both the rectangle and the trap.
    /// </summary>
    public void Drive() => output.SetUp(adSettings.AdmobTestAdOn);
}

/// <summary>Sets up Ad Generation's slots.</summary>
public sealed class InitializeAdgen(IAdgenOutputPort output) : IInitializeAdgenInputPort
{
    public void Drive() => output.SetUp();
}
