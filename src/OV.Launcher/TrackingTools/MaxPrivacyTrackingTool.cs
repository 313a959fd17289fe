/*
 * Starts the mediation SDK on behalf of both its consent flow and its privacy switch. Both go
 * through EnsureStarted, so with a shared SDK the one that comes first starts it and the other
 * finds it running.
 */
using Engine.Hosting;
using OV.Launcher.CMP;
using OV.Launcher.PTT;
using Sdks.Ads;

namespace OV.Launcher.TrackingTools;

/// <summary>The app's account with the mediation service.</summary>
public sealed record MaxSdkSettings
{
    public string SdkKey { get; set; } = "";
}

/// <summary>The mediation SDK's privacy switch.</summary>
public sealed class MaxPrivacyTrackingTool(IMediationSdk sdk, MaxSdkSettings settings) : IPrivacyTrackingTool
{
    public Task Init(bool isOptIn) => sdk.EnsureStarted(settings, onStarted: () => this.Apply(isOptIn));

    public void OptIn()
    {
        Log.Debug("#OVL : MaxOptIn");
        // The two flags run opposite ways: an approval is false here and true below, a refusal the
        // reverse.
        sdk.SetDoNotSell(false);
        sdk.SetHasUserConsent(true);
    }

    public void OptOut()
    {
        Log.Debug("#OVL : MaxOptOut");
        sdk.SetDoNotSell(true);
        sdk.SetHasUserConsent(false);
    }
}

/// <summary>The mediation SDK's built-in consent flow, which it runs while it starts.</summary>
public sealed class MaxCmp(IMediationSdk sdk, MaxSdkSettings settings) : ICmp
{
    public Task ShowCmp() => sdk.EnsureStarted(settings);

    public Task ShowForExistingUser() => Polling.UntilCalledBack(sdk.ShowCmpForExistingUser);
}

file static class MediationSdkExtensions
{
    public static Task EnsureStarted(this IMediationSdk sdk, MaxSdkSettings settings, Action? onStarted = null)
    {
        if (sdk.IsInitialized)
        {
            onStarted?.Invoke();
            return Task.CompletedTask;
        }

        return Polling.UntilCalledBack(done =>
        {
            sdk.SetSdkKey(settings.SdkKey);
            // Handlers run in the order they are joined, so onStarted applies the answer before
            // done lets the wait end; a null onStarted leaves just done. They are attached before
            // Initialize, so that even an immediate start is noticed.
            sdk.Initialized += onStarted + done;
            sdk.Initialize();
        });
    }
}
