using Solitaire.Exchange.Domain;
using Solitaire.Title.Domain;

namespace Solitaire.Common.Points;

public interface ISettlePointsInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>At start-up, before the day's missions are judged: finishes the point moves that a quit left open.</summary>
public sealed class SettlePoints(
    PointsJournal journal, IGetProfileInputPort getProfile, ILoadUserExchange loadUserExchange) : ISettlePointsInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        // What a payout or an order changes is stored with the rest of its record, so that must be read first.
        await getProfile.Drive(cancelToken);
        await loadUserExchange.Drive(cancelToken);
        await journal.Settle(cancelToken);
    }
}
