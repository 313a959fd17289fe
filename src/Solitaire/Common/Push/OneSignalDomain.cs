using Engine.Storage;

namespace Solitaire.Common.Push;

public interface IOneSignalDomainInput
{
    void Initialize(string oneSignalAppId);

    void SetExternalUserId(string playerId);

    string GetExternalUserId();
}

public interface IOneSignalClient
{
    void Initialize(string oneSignalAppId);

    void SetExternalUserId(string playerId);
}

public interface IOneSignalRepository
{
    void Save(string playerId);

    string Load();
}

/// <summary>Keeps the push service and the store agreed on the user id.</summary>
public sealed class OneSignalDomain(IOneSignalClient client, IOneSignalRepository repository) : IOneSignalDomainInput
{
    public void Initialize(string oneSignalAppId) => client.Initialize(oneSignalAppId);

    public void SetExternalUserId(string playerId)
    {
        client.SetExternalUserId(playerId);
        repository.Save(playerId);
    }

    public string GetExternalUserId() => repository.Load();
}

/// <summary>Stores the push user id, which reaches the disk with the next save of any record.</summary>
public sealed class OneSignalRepository(IPreferences preferences) : IOneSignalRepository
{
    // Stored under this spelling.
    private const string PrefsKey = "OV_OneSinal_PlayerId";

    public void Save(string playerId) => preferences.SetString(PrefsKey, playerId);

    public string Load() => preferences.GetString(PrefsKey);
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
