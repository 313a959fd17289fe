using Engine.Storage;

namespace OV.PointSystem.ClientToken;

/// <summary>The random token by which the server knows this installation. Whoever holds it owns the points.</summary>
internal sealed class ClientTokenDomain(IPreferences preferences)
{
    private const string PrefsKey = "OV_PS_ClientToken";

    public static string Create() => Guid.NewGuid().ToString();

    public string Load() => preferences.GetString(PrefsKey);

    /// <summary>
    /// On disk at once: a crash must not leave an account on the server that the device has forgotten.
    /// </summary>
    public void Save(string clientToken)
    {
        preferences.SetString(PrefsKey, clientToken);
        preferences.Save();
    }
}
