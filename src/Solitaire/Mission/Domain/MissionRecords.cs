using Engine.Tasks;
using OV.PointSystem;
using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

/// <summary>The points server's records of the player's missions. Only an open record can be paid.</summary>
public sealed class MissionRecords(IOVPointSystemRequest request)
{
    public Task Open(int missionId, CancellationToken cancelToken) =>
        Reply.To<MissionActionResult>(done => request.SendMissionAction(missionId, done), cancelToken);

    /// <summary>Leaves exactly one record open: the old one if it is the only one, else a new one.</summary>
    public async Task KeepOneOpen(int missionId, CancellationToken cancelToken)
    {
        var open = await GetOpen(missionId, cancelToken);
        if (open.Length == 1)
        {
            return;
        }

        foreach (var record in open)
        {
            await Reply.To<MissionFailedResult>(
                done => request.SendMissionFailed(missionId, record.OptionData, done), cancelToken);
        }

        await Open(missionId, cancelToken);
    }

    /// <summary>Completes the first open record and returns the points awarded.</summary>
    public async Task<int> Complete(int missionId, CancellationToken cancelToken)
    {
        var optionData = (await GetOpen(missionId, cancelToken)).FirstOrDefault()?.OptionData ?? "";
        var reply = await Reply.To<MissionCompleteResult>(
            done => request.SendMissionComplete(missionId, optionData, done), cancelToken);
        return reply.Point;
    }

    private Task<PointHistoryResult[]> GetOpen(int missionId, CancellationToken cancelToken) =>
        Reply.To<PointHistoryResult[]>(
            done => request.SendPointHistory(missionId, "", MissionStatusString.Occurrence, done), cancelToken);
}
