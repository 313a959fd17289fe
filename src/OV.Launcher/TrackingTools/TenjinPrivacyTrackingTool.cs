using Engine.Hosting;
using OV.Launcher.CMP;
using OV.Launcher.PTT;
using Sdks.Tracking;

namespace OV.Launcher.TrackingTools;

/// <summary>The app's account with the attribution service.</summary>
public sealed record TenjinSettings
{
    public string ApiKey { get; set; } = "";
}

/// <summary>The attribution SDK's privacy switch.</summary>
public sealed class TenjinPrivacyTrackingTool(IAttributionSdk sdk, TenjinSettings settings) : IPrivacyTrackingTool
{
    private IAttributionInstance Instance => sdk.GetInstance(settings.ApiKey);

    public Task Init(bool isOptIn)
    {
        this.Apply(isOptIn);
        Instance.SetAppStoreType(AppStoreType.GooglePlay);
        Instance.Connect();
        Instance.SubscribeToAdImpressions();
        return Task.CompletedTask;
    }

    public void OptIn()
    {
        Log.Debug("#OVL : TenjinOptIn");
        Instance.OptIn();
    }

    public void OptOut()
    {
        Log.Debug("#OVL : TenjinOptOut");
        Instance.OptOut();
    }
}

/// <summary>Has the attribution SDK read, and follow, the decision that the CMP has stored.</summary>
public sealed class TenjinCmpStatusChecker(IAttributionSdk sdk, TenjinSettings settings) : ICmpStatusChecker
{
    public CmpStatus GetStatus() =>
        !CmpNativePlayerPrefs.HasTCString() ? CmpStatus.OutOfScope
        : sdk.GetInstance(settings.ApiKey).OptInOrOutFromCmp() ? CmpStatus.Consent
        : CmpStatus.Rejection;
}
