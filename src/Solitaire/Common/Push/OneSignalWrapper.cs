namespace Solitaire.Common.Push;

public interface IOneSignalWrapper
{
    void Initialize();

    string GetExternalUserId();
}

public sealed record OneSignalWrapperSettings
{
    public string OneSignalAppId { get; set; } = "";
}

/// <summary>Owns the push user id: made once for an installation, and the points server's player id.</summary>
public sealed class OneSignalWrapper(OneSignalWrapperSettings settings, IOneSignalDomainInput domain)
    : IOneSignalWrapper
{
    public void Initialize()
    {
        domain.Initialize(settings.OneSignalAppId);
        if (GetExternalUserId().Length == 0)
        {
            SetExternalUserId(Guid.NewGuid().ToString());
        }
    }

    public string GetExternalUserId() => domain.GetExternalUserId();

    public void SetExternalUserId(string externalUserId) => domain.SetExternalUserId(externalUserId);
}
