using System.Globalization;
using Engine.Tasks;
using OV.PointSystem;
using Solitaire.Common;
using Solitaire.Launch.Domain;

namespace Solitaire.PointHistory.Domain;

/// <summary>The player's point movements, newest first.</summary>
public sealed record PointHistorytViewSignal(IReadOnlyList<PointHistorytViewSignal.Record> Records)
{
    /// <summary>The whole list as one text, a record to a line.</summary>
    public string Message => string.Join('\n', Records.Select(record => record.Line));

    /// <param name="Date">None when the server's text is no date.</param>
    /// <param name="DateText">The date as it is listed.</param>
    public sealed record Record(DateTime? Date, string DateText, string Status, string Point)
    {
        public string Line => $"{DateText}    {Status}    {Point}ポイント";
    }
}

public interface IShowPointHistoryInput
{
    Task Drive(CancellationToken cancelToken);
}

public interface IShowPointHistoryOutput
{
    void Visualize(PointHistorytViewSignal viewSignal);
}

/// <summary>Lists the points that were earned, have expired or were exchanged.</summary>
public sealed class ShowPointHistory(
    IShowPointHistoryOutput output, IOVPointSystemRequest request, AppInfoEntity appInfo, TimeProvider clock)
    : IShowPointHistoryInput
{
    private const int EveryMission = 0;

    public async Task Drive(CancellationToken cancelToken)
    {
        var payouts = await Reply.To<PointHistoryResult[]>(
            done => request.SendPointHistory(EveryMission, MissionStatusString.Approval, done), cancelToken);
        var exchanges = await Reply.To<ExchangeHistoryResult[]>(request.SendExchangeHistory, cancelToken);

        var now = clock.LocalNow();
        var earned = payouts
            .Select(payout => ToRecord(payout.UpdatedDate, "獲得", payout.Point))
            .Select(record => (now - record.Date)?.TotalDays > appInfo.PointExpiredDays
                ? record with { Status = "失効" }
                : record);
        var spent = exchanges.Select(exchange => ToRecord(exchange.ExchangeDate, "交換", exchange.Point));

        // The sort keeps equal dates in order and puts records without one last.
        output.Visualize(new([.. earned.Concat(spent).OrderByDescending(record => record.Date)]));
    }

    private static PointHistorytViewSignal.Record ToRecord(string dateText, string status, int point) =>
        ServerDate.Parse(dateText) is { } date
            ? new(date, date.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture), status, $"{point}")
            : new(null, dateText, status, $"{point}");
}
