namespace Sdks.Tracking;

public enum AppStoreType
{
    Unspecified,
    GooglePlay,
}

/// <summary>The install-attribution service.</summary>
public interface IAttributionSdk
{
    IAttributionInstance GetInstance(string apiKey);
}

/// <summary>One app's connection to the install-attribution service.</summary>
public interface IAttributionInstance
{
    void OptIn();

    void OptOut();

    /// <summary>Follows the decision that a consent-management platform has stored; true when it opts in.</summary>
    bool OptInOrOutFromCmp();

    void AppendAppSubversion(int subversion);

    void SetAppStoreType(AppStoreType store);

    void SetCustomerUserId(string userId);

    void Connect();

    void SubscribeToAdImpressions();

    void SendEvent(string name);
}

/// <summary>Writes the connection and the named events to the event file. One instance serves any key.</summary>
public sealed class LocalAttributionSdk(EventFile events, INativePreferences nativePreferences)
    : IAttributionSdk, IAttributionInstance
{
    public const string Name = "attribution";

    private readonly Dictionary<string, string> _details = [];
    private bool _isConnected;

    public bool IsOptedIn { get; private set; }

    public IAttributionInstance GetInstance(string apiKey) => this;

    public void OptIn() => IsOptedIn = true;

    public void OptOut() => IsOptedIn = false;

    // The first digit is the consent to storing and reading information on the device.
    public bool OptInOrOutFromCmp() =>
        IsOptedIn = nativePreferences.GetString(TcfKeys.PurposeConsents, "").StartsWith('1');

    public void AppendAppSubversion(int subversion) => _details["subversion"] = $"{subversion}";

    public void SetAppStoreType(AppStoreType store) => _details["store"] = $"{store}";

    public void SetCustomerUserId(string userId) => _details["user"] = userId;

    public void Connect()
    {
        _isConnected = true;
        SendEvent("connect");
    }

    public void SubscribeToAdImpressions()
    {
        // Sample ads earn nothing, so there is no revenue to attribute.
    }

    public void SendEvent(string name)
    {
        if (_isConnected && IsOptedIn)
        {
            events.Append(Name, name, _details);
        }
    }
}
