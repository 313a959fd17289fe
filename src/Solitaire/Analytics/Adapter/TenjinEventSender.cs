using Engine.Hosting;
using OV.Launcher.TrackingTools;
using Sdks.Tracking;
using Solitaire.Analytics.Domain;

namespace Solitaire.Analytics.Adapter;

/// <summary>Sends the milestones and the user id to the attribution SDK, once it has been initialised.</summary>
public sealed class TenjinEventSender(IAttributionSdk sdk, TenjinSettings settings) : ICpeOutput, ICustomUserIdOutput
{
    private IAttributionInstance? _instance;

    public void Initialize() => _instance = sdk.GetInstance(settings.ApiKey);

    public void SendEvent(string eventName)
    {
        _instance?.SendEvent(eventName);
        Log.Debug($"tenjin eventname {eventName}");
    }

    public void SetCustomUserId(string userId) => _instance?.SetCustomerUserId(userId);
}
