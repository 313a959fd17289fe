/*
 * Keeps the answer in one preferences key, set to 1 for a refusal and deleted for an approval.
 * Init writes it before it starts the SDK, which thus finds it in place, and ends when the SDK
 * calls back.
 */
using Engine.Hosting;
using Engine.Storage;
using OV.Launcher.PTT;
using Sdks.Ads;

namespace OV.Launcher.TrackingTools;

/// <summary>The rectangle network's privacy switch: a preferences key that its SDK reads.</summary>
public sealed class AdMobPrivacyTrackingTool(IRectangleNetworkSdk sdk, IPreferences preferences) : IPrivacyTrackingTool
{
    private const string RestrictedDataProcessingKey = "gad_rdp";

    public Task Init(bool isOptIn)
    {
        this.Apply(isOptIn);
        return Polling.UntilCalledBack(sdk.Initialize);
    }

    public void OptIn()
    {
        Log.Debug("#OVL : AdMobOptIn");
        preferences.DeleteKey(RestrictedDataProcessingKey);
    }

    public void OptOut()
    {
        Log.Debug("#OVL : AdMobOptOut");
        preferences.SetInt(RestrictedDataProcessingKey, 1);
    }
}
