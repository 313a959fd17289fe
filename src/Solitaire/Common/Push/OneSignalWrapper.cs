using Engine.Storage;

namespace Solitaire.Common.Push;

public interface IOneSignalWrapper
{
    void Initialize();

    string GetExternalUserId();
}

public interface IOneSignalClient
{
    void Initialize(string oneSignalAppId);

    void SetExternalUserId(string playerId);
}

public sealed record OneSignalWrapperSettings
{
    public string OneSignalAppId { get; init; } = "";
}

/// <summary>Owns the push user id: made once for an installation, and the points server's player id.</summary>
public sealed class OneSignalWrapper(
    OneSignalWrapperSettings settings, IOneSignalClient client, IPreferences preferences) : IOneSignalWrapper
{
    // Stored under this spelling.
    private const string PrefsKey = "OV_OneSinal_PlayerId";

    public void Initialize()
    {
        client.Initialize(settings.OneSignalAppId);
        if (GetExternalUserId().Length == 0)
        {
            SetExternalUserId(Guid.NewGuid().ToString());
        }
    }

    public string GetExternalUserId() => preferences.GetString(PrefsKey);

    /// <summary>The id reaches the disk with the next save of any record.</summary>
    public void SetExternalUserId(string externalUserId)
    {
        client.SetExternalUserId(externalUserId);
        preferences.SetString(PrefsKey, externalUserId);
    }
}

/// <summary>The app sends no push notifications, so no service is contacted.</summary>
public sealed class OneSignalClient : IOneSignalClient
{
    public void Initialize(string oneSignalAppId)
    {
    }

    public void SetExternalUserId(string playerId)
    {
    }
}
