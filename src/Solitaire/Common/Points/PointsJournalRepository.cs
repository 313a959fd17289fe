using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Storage;
using Solitaire.Launch.Domain;

namespace Solitaire.Common.Points;

public interface IPointsJournalDataStore
{
    /// <summary>The journal's stored text; none where none is stored, and empty where what is stored is no text.</summary>
    Task<string?> ReadPointsJournalAsync(CancellationToken cancelToken);

    Task WritePointsJournalAsync(string content, CancellationToken cancelToken);

    /// <summary>Keeps the stored journal beside the store, and goes on without it.</summary>
    void SetAsidePointsJournal(string why);
}

/// <summary>Reads the journal by the rules that keep points safe: what cannot be told for sure is never settled.</summary>
public sealed class PointsJournalRepository(IPointsJournalDataStore store) : IRepository<PointsJournalDto>
{
    public Task SaveAsync(PointsJournalDto value, CancellationToken cancelToken) =>
        store.WritePointsJournalAsync(Json.Write(value), cancelToken);

    public async Task<PointsJournalDto> LoadAsync(CancellationToken cancelToken)
    {
        if (await store.ReadPointsJournalAsync(cancelToken) is not { } stored)
        {
            return new();
        }

        // A journal is never written empty: an empty one has lost its entries, which may have held an order.
        if (stored.Length == 0)
        {
            return new() { IsDamaged = true };
        }

        PointsJournalDto journal;
        string[] members;
        try
        {
            journal = Json.Read<PointsJournalDto>(stored);
            members = [.. JsonNode.Parse(stored)!.AsObject().Select(pair => pair.Key)];
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or NotSupportedException)
        {
            store.SetAsidePointsJournal(damage.Message);
            return new() { IsDamaged = true };
        }

        // A kind of entry that this build does not know is never settled: what it is owed cannot be told.
        var isKnown = journal.Payout is null || Enum.IsDefined(journal.Payout.Reason);
        if (!isKnown || members.Except(PointsJournalDto.Members).Any())
        {
            store.SetAsidePointsJournal("an entry of a kind that this build does not know");
        }

        return isKnown ? journal : journal with { Payout = null };
    }
}
