/*
 * Applies the answer to the social SDK once that is initialized, and then activates the app. Init
 * returns a completed task in either case, so a slow start here holds up no other tool.
 */
using Engine.Hosting;
using OV.Launcher.PTT;
using Sdks.Tracking;

namespace OV.Launcher.TrackingTools;

/// <summary>The social SDK's privacy switch. Nobody waits for this SDK's start.</summary>
public sealed class FacebookPrivacyTrackingTool(ISocialSdk sdk) : IPrivacyTrackingTool
{
    private const string LimitedDataUse = "LDU";

    public Task Init(bool isOptIn)
    {
        if (sdk.IsInitialized)
        {
            Activate();
        }
        else
        {
            sdk.Initialize(Activate);
        }

        return Task.CompletedTask;

        void Activate()
        {
            // The answer goes first, so that the activation already falls under it.
            this.Apply(isOptIn);
            sdk.ActivateApp();
        }
    }

    public void OptIn()
    {
        Log.Debug("#OVL : FacebookOptIn");
        sdk.SetAutoLogAppEvents(true);
        // The empty list replaces the limit that OptOut sets.
        sdk.SetDataProcessingOptions([]);
    }

    public void OptOut()
    {
        Log.Debug("#OVL : FacebookOptOut");
        sdk.SetAutoLogAppEvents(false);
        sdk.SetDataProcessingOptions([LimitedDataUse], country: 0, state: 0);
    }
}
