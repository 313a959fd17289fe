using Engine.Hosting;
using Engine.Storage;

namespace OV.PointSystem.ClientToken;

/// <summary>The random token by which the server knows this installation. Whoever holds it owns the points.</summary>
internal sealed class ClientTokenDomain(IPreferences preferences)
{
    private const string PrefsKey = "OV_PS_ClientToken";

    public static string Create() => Guid.NewGuid().ToString();

    /// <summary>
    /// The stored token. One of another kind than a text is kept aside as damaged; where none is stored, or none
    /// that reads, the newest that an older copy of the preferences holds is taken, for its points are the player's.
    /// </summary>
    public string Load()
    {
        if (preferences.KindOf(PrefsKey) is not (PreferenceKind.None or PreferenceKind.String))
        {
            preferences.KeepDamaged(PrefsKey);
            Log.Error($"The stored {PrefsKey} is not a text. It is kept beside the store.");
        }

        if (preferences.GetString(PrefsKey).Length == 0 && preferences.Recover(PrefsKey, PreferenceKind.String))
        {
            Log.Error($"The stored {PrefsKey} was lost and is taken from an older copy of the store.");
        }

        return preferences.GetString(PrefsKey);
    }

    /// <summary>
    /// On disk at once: a crash must not leave an account on the server that the device has forgotten.
    /// </summary>
    public void Save(string clientToken)
    {
        preferences.SetString(PrefsKey, clientToken);
        preferences.Save();
    }
}
