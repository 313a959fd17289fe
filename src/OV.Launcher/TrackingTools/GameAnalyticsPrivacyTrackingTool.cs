/*
 * Switches event submission on or off with the answer. Init does so before it starts the SDK, so
 * that the start already falls under the player's choice, and waits for nothing.
 */
using Engine.Hosting;
using OV.Launcher.PTT;
using Sdks.Tracking;

namespace OV.Launcher.TrackingTools;

/// <summary>The game-analytics SDK's privacy switch.</summary>
public sealed class GameAnalyticsPrivacyTrackingTool(IAnalyticsSdk sdk) : IPrivacyTrackingTool
{
    public Task Init(bool isOptIn)
    {
        this.Apply(isOptIn);
        sdk.Start();
        return Task.CompletedTask;
    }

    public void OptIn()
    {
        Log.Debug("#OVL : GameAnalyticeOptIn");
        sdk.SetEventSubmission(true);
    }

    public void OptOut()
    {
        Log.Debug("#OVL : GameAnalyticsOptOut");
        sdk.SetEventSubmission(false);
    }
}
