/*
 * Passes the sub-version from the ad settings to the output port, reading it when Drive is called,
 * so the settings must be filled before then.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Analytics.Domain;

public interface IInitializeTenjinInput
{
    void Drive();
}

public interface IInitializeTenjinOutput
{
    void Initialize(int subVersion);

    void Initialize();
}

/// <summary>Starts the attribution SDK with the parameter sheet's sub-version.</summary>
public sealed class InitializeTenjin(IInitializeTenjinOutput output, ExternalAdSettings adSettings)
    : IInitializeTenjinInput
{
    public void Drive() => output.Initialize(adSettings.TenjinSubversion);
}
