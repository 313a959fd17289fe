using Engine.Net;
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Harness;

/// <summary>What a headless app runs on, and all that outlives it when it is stopped and started again.</summary>
public class Machine : IDisposable
{
    private readonly Lazy<DirectoryInfo> _dataDir = new(() => Directory.CreateTempSubdirectory("solitaire-test-"));

    public Machine() => Clock.SetLocalTimeZone(ZoneAt(hoursAheadOfUtc: 9));

    /// <summary>Starts at noon on 1 April 2030, in Japan, and moves with the frames.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 4, 1, 3, 0, 0, TimeSpan.Zero));

    /// <summary>Settings by their full key, such as "Storage:RootUrl".</summary>
    public Dictionary<string, string?> Settings { get; } = [];

    /// <summary>Every save of the preferences so far. The next start reads the last.</summary>
    public List<byte[]> Saves { get; } = [];

    public string DataDir => _dataDir.Value.FullName;

    public Random Random { get; set; } = new(1);

    public string Version { get; set; } = "1.0.0";

    public string SystemLanguage { get; set; } = "Japanese";

    public int ScreenHeight { get; set; } = 1000;

    public TimeSpan DoubleClickTime { get; set; } = TimeSpan.FromMilliseconds(500);

    public LocalRoute? Route { get; protected set; }

    public static TimeZoneInfo ZoneAt(double hoursAheadOfUtc) =>
        TimeZoneInfo.CreateCustomTimeZone(
            $"UTC{hoursAheadOfUtc:+0.#;-0.#}", TimeSpan.FromHours(hoursAheadOfUtc), null, null);

    /// <summary>The preferences as a start at this moment would find them.</summary>
    public virtual IPreferences OpenPreferences() =>
        new Preferences(Saves.LastOrDefault(), saved => Saves.Add(saved.ToArray()), KeepDamaged);

    /// <summary>Where the damaged values are kept, as beside a real <c>prefs.json</c> in the data folder.</summary>
    public string DamagedValuesPath => DamagedValuesFile.Beside(Path.Combine(DataDir, "prefs.json"));

    /// <summary>The values that a start has found damaged and kept.</summary>
    public IReadOnlyList<DamagedValue> DamagedValues => DamagedValuesFile.Read(DamagedValuesPath);

    protected Action<string, string> KeepDamaged => DamagedValuesFile.Keeper(DamagedValuesPath, Clock);

    /// <summary>Changes the stored preferences, as if an earlier run had left them so.</summary>
    public void Store(Action<IPreferences> change)
    {
        var preferences = OpenPreferences();
        change(preferences);
        preferences.Save();
    }

    public void Dispose()
    {
        if (_dataDir.IsValueCreated && Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }
}
