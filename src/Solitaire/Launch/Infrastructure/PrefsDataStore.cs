/*
 * Loads and stores the app's records in the preferences, either field by field after the tables in
 * PrefsKeys or, for the mission list and the points journal, as one text. Reads and writes go
 * through Attempt, which runs the work at once and turns a failure into a StoredDataException on
 * the returned task; the cancel tokens are not consulted. A value that does not read is set aside
 * and a replacement is returned. Each write ends in a save unless Drive is gathering, in which
 * case Drive saves once at the end.
 */
using System.Text.Json;
using Engine.Hosting;
using Engine.Storage;
using Solitaire.Analytics.Adapter;
using Solitaire.Analytics.Domain;
using Solitaire.Common;
using Solitaire.Common.Points;
using Solitaire.Exchange.Adapter;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Adapter.Repository;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Adapter;
using Solitaire.Mission.Domain;

namespace Solitaire.Launch.Infrastructure;

/// <summary>
/// Keeps the app's records in the preferences. Each is written whole and saved within the call, unless it is one of
/// several that are stored in one save.
/// </summary>
public sealed class PrefsDataStore(IPreferences preferences, TimeProvider clock)
    : IStoreInOneSave, IInGameDataStore, IPlayerStatusDataStore, IUserDataStore, IUserAdStatusDataStore, IAnalyticsDataStore,
        ICpeDataStore, IFirstDealDataStore, IMissionListDataStore, IUserExchangeDataStore, IPointsJournalDataStore
{
    /// <summary>
    /// True while Drive runs its writes; Save then does nothing, whoever is writing.
    /// </summary>
    private bool _isGathering;
    /// <summary>
    /// Counts the values set aside by this store. It only grows, so two readings differ when
    /// something was set aside between them.
    /// </summary>
    private int _setAside;

    public async Task Drive(Func<Task> writes)
    {
        // A nested call joins the outer one, whose single save covers its writes too.
        if (_isGathering)
        {
            await writes();
            return;
        }

        _isGathering = true;
        try
        {
            await writes();
        }
        finally
        {
            // Reset even when a write fails, or later writes would no longer be saved. The failure
            // goes on to the caller, and the save below is skipped.
            _isGathering = false;
        }

        // Reports a failed save as a StoredDataException, as a single write does. The returned
        // true only satisfies Attempt, which needs a result.
        await Attempt(() =>
        {
            preferences.Save();
            return true;
        });
    }

    public Task<InGameDto> ReadInGameAsync(CancellationToken cancelToken) =>
        Read(new InGameDto(), PrefsKeys.InGame);

    public Task WriteInGameAsync(InGameDto content, CancellationToken cancelToken) =>
        Write(content, PrefsKeys.InGame);

    public Task<PlayerStatusDto> ReadPlayerStatusAsync(CancellationToken cancelToken) =>
        Read(new PlayerStatusDto(), PrefsKeys.PlayerStatus);

    public Task WritePlayerStatusAsync(PlayerStatusDto content, CancellationToken cancelToken) =>
        Write(content, PrefsKeys.PlayerStatus);

    public Task<UserDto> ReadUserAsync(CancellationToken cancelToken) =>
        Read(new UserDto(), PrefsKeys.User);

    public Task WriteUserAsync(UserDto content, CancellationToken cancelToken) =>
        Write(content, PrefsKeys.User);

    public Task<UserAdStatusDto> ReadUserAdStatusAsync(CancellationToken cancelToken) =>
        Read(new UserAdStatusDto(), PrefsKeys.UserAdStatus);

    public Task WriteUserAdStatusAsync(UserAdStatusDto content, CancellationToken cancelToken) =>
        Write(content, PrefsKeys.UserAdStatus);

    public Task<AnalyticsDto> ReadAnalyticsAsync(CancellationToken cancelToken) =>
        Read(new AnalyticsDto(), PrefsKeys.Analytics);

    public Task WriteAnalyticsAsync(AnalyticsDto content, CancellationToken cancelToken) =>
        Write(content, PrefsKeys.Analytics);

    public Task<CpeDto> ReadCpeAsync(CancellationToken cancelToken) =>
        Read(new CpeDto(), PrefsKeys.Cpe);

    public Task WriteCpeAsync(CpeDto content, CancellationToken cancelToken) =>
        Write(content, PrefsKeys.Cpe);

    public Task<FirstDealDto> ReadFirstDealAsync(CancellationToken cancelToken) =>
        Read(new FirstDealDto(), PrefsKeys.FirstDeal);

    public Task WriteFiestDealAsync(FirstDealDto content, CancellationToken cancelToken) =>
        Write(content, PrefsKeys.FirstDeal);

    public async Task<UserExchangeDto> ReadUserExchange(CancellationToken cancelToken)
    {
        // Read finishes its work before it returns, so a changed count points to this record's own
        // fields: 2 before and 3 after means that one of them was damaged.
        var setAsideBefore = _setAside;
        var today = await Read(new UserExchangeDto(), PrefsKeys.UserExchange);
        return _setAside == setAsideBefore ? today : today with { IsDamaged = true };
    }

    public Task WriteUserExchange(UserExchangeDto content, CancellationToken cancelToken) =>
        Write(content, PrefsKeys.UserExchange);

    /// <summary>
    /// Gives null when no journal is stored, the stored text when there is one, and an empty text
    /// when a value of another kind had to be set aside. The text itself is not parsed here.
    /// </summary>
    public Task<string?> ReadPointsJournalAsync(CancellationToken cancelToken) => Attempt(() =>
    {
        var kind = preferences.KindOf(PrefsKeys.PointsJournal);
        if (kind is not (PreferenceKind.None or PreferenceKind.String))
        {
            SetAside(PrefsKeys.PointsJournal, $"{Describe(kind)} where a JSON text belongs");
            return "";
        }

        return kind == PreferenceKind.None ? null : preferences.GetString(PrefsKeys.PointsJournal);
    });

    public Task WritePointsJournalAsync(string content, CancellationToken cancelToken) => Attempt(() =>
    {
        preferences.SetString(PrefsKeys.PointsJournal, content);
        Save();
        return content;
    });

    /// <summary>
    /// Lets the code that parses the journal report damage, which this store cannot see in a plain
    /// text.
    /// </summary>
    public void SetAsidePointsJournal(string why) => SetAside(PrefsKeys.PointsJournal, why);

    /// <summary>
    /// An absent, empty or damaged list comes back as a new one; only the damaged one is logged and
    /// kept aside.
    /// </summary>
    public Task<MissionListDto> ReadMissionListDataAsync(CancellationToken cancelToken) =>
        Attempt(() => ReadRecord<MissionListDto>(PrefsKeys.MissionList) ?? new());

    public Task WriteMissionListDataAsync(MissionListDto content, CancellationToken cancelToken) => Attempt(() =>
    {
        preferences.SetString(PrefsKeys.MissionList, Json.Write(content));
        Save();
        return content;
    });

    private void Save()
    {
        if (!_isGathering)
        {
            preferences.Save();
        }
    }

    /// <summary>Does the work now, and reports a failure through the task.</summary>
    private static Task<T> Attempt<T>(Func<T> work)
    {
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception failure)
        {
            return Task.FromException<T>(new StoredDataException(failure));
        }
    }

    /// <summary>A record stored whole as JSON; none when it is absent, empty or damaged.</summary>
    private T? ReadRecord<T>(string key)
        where T : class
    {
        var kind = preferences.KindOf(key);
        // An empty text counts as absent, so it is neither parsed nor set aside.
        if (kind == PreferenceKind.None || kind == PreferenceKind.String && preferences.GetString(key).Length == 0)
        {
            return null;
        }

        try
        {
            // A value of another kind throws here so that it takes the same way out as unreadable
            // JSON: set aside, then null.
            return kind == PreferenceKind.String
                ? Json.Read<T>(preferences.GetString(key))
                : throw new JsonException($"{Describe(kind)} where a JSON text belongs");
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or NotSupportedException)
        {
            SetAside(key, damage.Message);
            return null;
        }
    }

    /// <summary>A record stored field by field. A damaged field reads as absent; the others are kept.</summary>
    private Task<T> Read<T>(T record, IReadOnlyList<StoredField> fields)
        where T : class, IStoredRecord => Attempt(() =>
    {
        foreach (var field in fields)
        {
            ReadInto(record, field.Property.Split('.'), field);
        }

        return record;
    });

    private Task Write(IStoredRecord record, IReadOnlyList<StoredField> fields) => Attempt(() =>
    {
        foreach (var field in fields)
        {
            // Walks a dotted name down from the record: "A.B" reads A from the record and then B
            // from A. Each owner on the way must be a stored record and not null.
            var value = field.Property.Split('.')
                .Aggregate((object?)record, (owner, name) => ValueOf((IStoredRecord)owner!, name));
            WriteValue(field.Key, value);
        }

        Save();
        return record;
    });

    /// <summary>
    /// Finds the property by name at run time, so renaming one without changing its entry in the
    /// field table compiles but fails when the record is written.
    /// </summary>
    private static object? ValueOf(IStoredRecord owner, string name) => owner.GetType().GetProperty(name)!.GetValue(owner);

    /// <summary>
    /// Fills the property at the end of the path, calling itself for each nested record. For "A.B"
    /// it takes A from the owner, sets B in it and puts the same A back, so A needs a setter and an
    /// initial value that is not null.
    /// </summary>
    private object ReadInto(IStoredRecord owner, string[] path, StoredField field)
    {
        var property = owner.GetType().GetProperty(path[0])!;
        var fresh = property.GetValue(owner);
        property.SetValue(
            owner, path.Length > 1 ? ReadInto((IStoredRecord)fresh!, path[1..], field) : ReadValue(field, fresh));
        return owner;
    }

    /// <summary>
    /// The property's initial value does two jobs: its type decides how the preference is read, and
    /// it is the last fallback. A null initial value is treated as a text.
    /// </summary>
    private object? ReadValue(StoredField field, object? fresh)
    {
        var (key, kind) = (field.Key, preferences.KindOf(field.Key));
        // Flags are stored as whole numbers, and only 1 is true. A date text that does not parse
        // fails its guard, matches no later arm and ends as null, like a value of the wrong kind.
        object? value = (fresh, kind) switch
        {
            (_, PreferenceKind.None) => null,
            (int, PreferenceKind.Integer) => preferences.GetInt(key),
            (bool, PreferenceKind.Integer) => preferences.GetInt(key) == 1,
            (float, PreferenceKind.Integer or PreferenceKind.Float) => preferences.GetFloat(key),
            (DateTime, PreferenceKind.String) when StoredDate.TryParse(preferences.GetString(key), out var date) => date,
            (string or null, PreferenceKind.String) => preferences.GetString(key),
            _ => null,
        };
        // Null although something is stored means that it did not read; plain absence is not
        // logged.
        if (value is null && kind != PreferenceKind.None)
        {
            SetAside(key, $"{Describe(kind)} where {Describe(fresh)} belongs");
        }

        // A damaged value is replaced like an absent one: by the field's own default, worked out
        // with the clock, if it has one, and otherwise by the initial value.
        return value ?? field.WhenAbsent?.Invoke(clock) ?? fresh;
    }

    private static string Describe(object? kindOrValue) => kindOrValue switch
    {
        PreferenceKind.Damaged => "a value that does not read",
        PreferenceKind.Integer or int => "a whole number",
        PreferenceKind.Float or float => "a number",
        bool => "a flag",
        DateTime => "a date",
        _ => "a text",
    };

    /// <summary>Keeps a value that does not read as its record beside the store, and goes on without it.</summary>
    private void SetAside(string key, string why)
    {
        // Done before the caller goes on with a replacement, which a later write would store under
        // the same key.
        preferences.KeepDamaged(key);
        _setAside++;
        Log.Error($"The stored {key} cannot be read ({why}). Its text is kept beside the store; going on without it.");
    }

    /// <summary>
    /// The counterpart of ReadValue, so a new property type needs an arm in both. A value that is
    /// no number, flag, date or text fails at the cast in the default arm.
    /// </summary>
    private void WriteValue(string key, object? value)
    {
        switch (value)
        {
            case int or bool:
                // Turns true into 1 and false into 0, which is what ReadValue compares with.
                preferences.SetInt(key, Convert.ToInt32(value));
                break;
            case float number:
                preferences.SetFloat(key, number);
                break;
            default:
                preferences.SetString(key, value is DateTime date ? StoredDate.Format(date) : (string?)value);
                break;
        }
    }
}
