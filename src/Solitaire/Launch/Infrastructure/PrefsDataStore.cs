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
    private bool _isGathering;

    public async Task Drive(Func<Task> writes)
    {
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
            _isGathering = false;
        }

        preferences.Save();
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

    public Task<UserExchangeDto> ReadUserExchange(CancellationToken cancelToken) =>
        Read(new UserExchangeDto(), PrefsKeys.UserExchange);

    public Task WriteUserExchange(UserExchangeDto content, CancellationToken cancelToken) =>
        Write(content, PrefsKeys.UserExchange);

    public Task<PointsJournalDto> ReadPointsJournalAsync(CancellationToken cancelToken) => Attempt(() =>
        preferences.GetString(PrefsKeys.PointsJournal) is { Length: > 0 } json
            ? Json.Read<PointsJournalDto>(json)
            : new());

    public Task WritePointsJournalAsync(PointsJournalDto content, CancellationToken cancelToken) => Attempt(() =>
    {
        preferences.SetString(PrefsKeys.PointsJournal, Json.Write(content));
        Save();
        return content;
    });

    public Task<MissionListDto> ReadMissionListDataAsync(CancellationToken cancelToken) => Attempt(() =>
        preferences.GetString(PrefsKeys.MissionList) is { Length: > 0 } json ? Json.Read<MissionListDto>(json) : new());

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
            return Task.FromException<T>(failure);
        }
    }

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
            var value = field.Property.Split('.')
                .Aggregate((object?)record, (owner, name) => ValueOf((IStoredRecord)owner!, name));
            WriteValue(field.Key, value);
        }

        Save();
        return record;
    });

    private static object? ValueOf(IStoredRecord owner, string name) => owner.GetType().GetProperty(name)!.GetValue(owner);

    private object ReadInto(IStoredRecord owner, string[] path, StoredField field)
    {
        var property = owner.GetType().GetProperty(path[0])!;
        var fresh = property.GetValue(owner);
        property.SetValue(
            owner, path.Length > 1 ? ReadInto((IStoredRecord)fresh!, path[1..], field) : ReadValue(field, fresh));
        return owner;
    }

    private object? ReadValue(StoredField field, object? fresh) => fresh switch
    {
        _ when !preferences.HasKey(field.Key) => field.WhenAbsent?.Invoke(clock) ?? fresh,
        int => preferences.GetInt(field.Key),
        bool => preferences.GetInt(field.Key) == 1,
        float => preferences.GetFloat(field.Key),
        DateTime => StoredDate.Parse(preferences.GetString(field.Key)),
        _ => preferences.GetString(field.Key),
    };

    private void WriteValue(string key, object? value)
    {
        switch (value)
        {
            case int or bool:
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
