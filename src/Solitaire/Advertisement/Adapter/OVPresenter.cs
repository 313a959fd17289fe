/*
 * Adapts the launcher to the domain's port by forwarding one call.
 */
using Solitaire.Advertisement.Domain;
using Solitaire.Launch.Adapter;

namespace Solitaire.Advertisement.Adapter;

/// <summary>Starts the consent launcher.</summary>
public sealed class OVPresenter(IOVLauncher launcher) : IInitializeOVOutputPort
{
    public void Launch() => launcher.Launch();
}
