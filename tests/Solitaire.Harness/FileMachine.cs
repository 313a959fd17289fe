using System.Text;
using Engine.Storage;
using Harness;
using Microsoft.Data.Sqlite;

namespace Solitaire.Harness;

/// <summary>A machine whose preferences are the app's own file in its data folder, as on a player's disk.</summary>
public sealed class FileMachine : TestMachine
{
    public string PreferencesPath => Path.Combine(DataDir, "prefs.json");

    public override IPreferences OpenPreferences() => PreferencesFile.Open(PreferencesPath, new FakeDevices(), Clock);

    /// <summary>
    /// Writes a raw JSON text in place of a stored value, or as the first one. Latin-1 writes each character as the
    /// byte of its code, so any byte can be written.
    /// </summary>
    public void Replace(string key, string raw)
    {
        var lines = File.ReadAllLines(PreferencesPath, Encoding.Latin1).ToList();
        var at = lines.FindIndex(line => line.StartsWith($"  \"{key}\":", StringComparison.Ordinal));
        if (at < 0)
        {
            (at, raw) = (1, raw + ",");
            lines.Insert(at, "");
        }

        lines[at] = $"  \"{key}\": {raw}{(lines[at].EndsWith(',') ? "," : "")}";
        File.WriteAllLines(PreferencesPath, lines, Encoding.Latin1);
    }

    /// <summary>The players that the sample server has registered.</summary>
    public long RegisteredPlayers()
    {
        using var ledger = new SqliteConnection($"Data Source={Path.Combine(DataDir, "server", "ledger.db")}");
        ledger.Open();
        using var count = ledger.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM users";
        return (long)count.ExecuteScalar()!;
    }
}
