using Solitaire.Common;

namespace Solitaire.Exchange.Domain;

/// <summary>The points exchanged on one Japan day, which count against the daily limit.</summary>
public sealed class UserExchangeEntity
{
    public int DailyExchangedPointsTotal { get; set; }

    public DateTime LastExchangeDate { get; set; }

    /// <summary>
    /// Whether the stored total could not be read. Nothing may count against the limit until it has been learnt from
    /// the server's own records.
    /// </summary>
    public bool IsUnknown { get; set; }

    public bool ShouldReset() => DateTimeUtility.HasDayPassed(LastExchangeDate.Date);

    public void Reset() => (DailyExchangedPointsTotal, LastExchangeDate) = (0, DateTime.MinValue);

    public void ResetOnNewDay()
    {
        if (ShouldReset())
        {
            Reset();
        }
    }

    public void AddExchangedPoints(int points)
    {
        DailyExchangedPointsTotal += points;
        LastExchangeDate = DateTimeUtility.JstNow.Date;
    }

    /// <summary>Takes the total that the server has spent on the current Japan day.</summary>
    public void Recount(int points) =>
        (DailyExchangedPointsTotal, LastExchangeDate, IsUnknown) = (points, DateTimeUtility.JstNow.Date, false);

    /// <summary>Takes back points that were counted for an order the server did not carry out.</summary>
    public void GiveBack(int points, DateTime day)
    {
        if (day == LastExchangeDate)
        {
            DailyExchangedPointsTotal = Math.Max(0, DailyExchangedPointsTotal - points);
        }
    }
}

/// <summary>The stored form of <see cref="UserExchangeEntity"/>.</summary>
public sealed record UserExchangeDto(int DailyExchangedPointsTotal = 0, DateTime LastExchangeDate = default)
{
    /// <summary>Whether the stored total could not be read, and so is not known.</summary>
    public bool IsDamaged { get; init; }
}
