using Engine.Tasks;
using OV.Launcher.PTT;
using OV.Launcher.TrackingTools;
using Sdks.Tracking;
using Solitaire.Analytics.Domain;

namespace Solitaire.Analytics.Adapter;

/// <summary>Gives the attribution SDK its sub-version, then has the consent library start it.</summary>
public sealed class TenjinInitializer(IAttributionSdk sdk, TenjinSettings settings) : IInitializeTenjinOutput
{
    public void Initialize(int subVersion)
    {
        sdk.GetInstance(settings.ApiKey).AppendAppSubversion(subVersion);
        Initialize();
    }

    public void Initialize() => PrivacyTrackingConsent.Controller?.LazyInitialize().Forget();
}
