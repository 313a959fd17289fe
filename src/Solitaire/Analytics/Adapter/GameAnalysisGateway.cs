/*
 * Sorts a signal by which of its key and value are filled in, and calls the matching overload of
 * the sender. Null and empty count alike.
 */
using System.Globalization;
using Solitaire.Analytics.Domain;

namespace Solitaire.Analytics.Adapter;

public interface IAnalyticsEventSender
{
    void Send(string eventName, string key, float value);

    void Send(string eventName, string value);

    void Send(string eventName);
}

/// <summary>Picks the form of submission that fits a signal's parts.</summary>
public sealed class GameAnalysisGateway(IAnalyticsEventSender sender) : ISendGameAnalyticsEventOutputPort
{
    public void Send(GameAnalyticsEventSignal eventSignal)
    {
        var (eventName, key, value) = eventSignal;
        if (string.IsNullOrEmpty(key) && string.IsNullOrEmpty(value))
        {
            sender.Send(eventName);
        }
        else if (string.IsNullOrEmpty(key))
        {
            // Must precede the number test: without a key, "12" is sent as text.
            sender.Send(eventName, value);
        }
        else if (float.TryParse(value, CultureInfo.InvariantCulture, out var number))
        {
            sender.Send(eventName, key, number);
        }
        else
        {
            // A key with an empty value ends here, as ("shop", "open", "") does, and the key is
            // sent as the text.
            sender.Send(eventName, key);
        }
    }
}
