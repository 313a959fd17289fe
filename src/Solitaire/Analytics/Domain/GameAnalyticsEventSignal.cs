namespace Solitaire.Analytics.Domain;

/// <summary>Marks the records that describe an analytics event.</summary>
public interface IAnalyticsEventSignal;

/// <summary>The parts of a design event's id. With a key, a numeric value travels beside the id.</summary>
public readonly record struct GameAnalyticsEventSignal(string EventName, string Key, string Value)
    : IAnalyticsEventSignal;
