using Engine.Storage;

namespace OV.PointSystem.ClientToken;

/// <summary>Makes the text that names one occurrence of a mission.</summary>
internal static class MissionOptionDataDomain
{
    public static string Create() => Guid.NewGuid().ToString();
}

/// <summary>Stores option data by mission. Unused: the app reads it back from the point history instead.</summary>
internal sealed class MissionOptionDataRepository(IPreferences preferences)
{
    private const string PrefsKey = "OV_PS_MissionOptionData";

    public void Save(int missionId, string optionData) => preferences.SetString(PrefsKey + missionId, optionData);

    public string Load(int missionId) => preferences.GetString(PrefsKey + missionId);
}
