using Engine.Tasks;
using OV.PointSystem;
using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

/// <summary>The points server's records of the player's missions. Only an open record can be paid.</summary>
public sealed class MissionRecords(IOVPointSystemRequest request)
{
    /// <summary>Opens a new record and returns its option data.</summary>
    public async Task<string> Open(int missionId, CancellationToken cancelToken) =>
        (await Reply.To<MissionActionResult>(done => request.SendMissionAction(missionId, done), cancelToken))
        .OptionData;

    /// <summary>Leaves exactly one record open: the old one if it is the only one, else a new one.</summary>
    public async Task KeepOneOpen(int missionId, CancellationToken cancelToken)
    {
        var open = await GetOpen(missionId, cancelToken);
        if (open.Length == 1)
        {
            return;
        }

        await Close(missionId, open, cancelToken);
        await Open(missionId, cancelToken);
    }

    /// <summary>
    /// Opens a record only when none is open, and closes those beyond the first, so that no spare one waits to be
    /// paid. Returns the option data of the one left open.
    /// </summary>
    public async Task<string> EnsureOneOpen(int missionId, CancellationToken cancelToken)
    {
        if (await GetOpen(missionId, cancelToken) is [var first, .. var spare])
        {
            await Close(missionId, spare, cancelToken);
            return first.OptionData;
        }

        return await Open(missionId, cancelToken);
    }

    /// <summary>The points that completing the open record brought.</summary>
    public async Task<int> Complete(int missionId, string optionData, CancellationToken cancelToken) =>
        (await Reply.To<MissionCompleteResult>(
            done => request.SendMissionComplete(missionId, optionData, done), cancelToken)).Point;

    /// <summary>The record that a payout completes, whatever has become of it; none when the server has none.</summary>
    public async Task<PointHistoryResult?> Find(int missionId, string optionData, CancellationToken cancelToken) =>
        Array.Find(
            await Reply.To<PointHistoryResult[]>(
                done => request.SendPointHistory(missionId, optionData, "", done), cancelToken),
            record => record.MissionId == missionId && record.OptionData == optionData);

    private async Task Close(int missionId, IEnumerable<PointHistoryResult> records, CancellationToken cancelToken)
    {
        foreach (var record in records)
        {
            await Reply.To<MissionFailedResult>(
                done => request.SendMissionFailed(missionId, record.OptionData, done), cancelToken);
        }
    }

    private Task<PointHistoryResult[]> GetOpen(int missionId, CancellationToken cancelToken) =>
        Reply.To<PointHistoryResult[]>(
            done => request.SendPointHistory(missionId, "", MissionStatusString.Occurrence, done), cancelToken);
}
