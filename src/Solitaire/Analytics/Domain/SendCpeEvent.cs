/*
 * Raises a count, lets CpeEntity compare it with the milestones, then saves and reports. LoadCpe
 * has to run first, or the save replaces the stored counts with low ones.
 */
using Engine.Tasks;
using Solitaire.Launch.Domain;

namespace Solitaire.Analytics.Domain;

public interface ISendCpeEventInput
{
    Task DriveAtStart(CancellationToken cancelToken);

    Task DriveAtClear(CancellationToken cancelToken);

    Task DriveAtIv(CancellationToken cancelToken);
}

public interface ICpeOutput
{
    void Initialize();

    void SendEvent(string eventName);
}

/// <summary>Counts starts, clears and interstitials, and reports the milestones to the attribution service.</summary>
public sealed class SendCpeEvent(CpeEntity cpe, IRepository<CpeDto> repository, ICpeOutput output) : ISendCpeEventInput
{
    /// <summary>
    /// The count rises even when no new deal is flagged, so such a start can pass a milestone
    /// without an event.
    /// </summary>
    public Task DriveAtStart(CancellationToken cancelToken) =>
        Report("start_", cpe.CheckIndicatorAtStart(++cpe.NumberOfStageStart));

    public Task DriveAtClear(CancellationToken cancelToken) =>
        Report("clear_", cpe.CheckIndicatorAtClear(++cpe.NumberOfStageClear));

    public Task DriveAtIv(CancellationToken cancelToken) =>
        Report("show_interstitial_", cpe.CheckIndicatorAtIv(++cpe.NumberOfIvWatching));

    private Task Report(string prefix, int milestone)
    {
        var counts = new CpeDto(cpe.NumberOfStageStart, cpe.NumberOfStageClear, cpe.NumberOfIvWatching);
        // Not awaited and not cancellable, so the caller goes on while the save runs.
        repository.SaveAsync(counts, CancellationToken.None).Forget();
        // No milestone arrives as -1; a 5 gives "start_5".
        if (milestone > 0)
        {
            output.SendEvent(prefix + milestone);
        }

        return Task.CompletedTask;
    }
}
