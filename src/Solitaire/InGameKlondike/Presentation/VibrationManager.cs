/*
 * Vibrates the device if the switch is on and the hardware supports it, and shows messages through
 * the shared alert. The switch is kept in the host's state, not in a static field.
 */
using Engine.Hosting;

namespace Solitaire.InGameKlondike.Presentation;

/// <summary>The board's two ways to the device: a short vibration and a message box.</summary>
public static class VibrationManager
{
    private const int Milliseconds = 50;

    public static bool IsVibrate
    {
        get => Host.Current.State<Switch>().IsOn;
        set => Host.Current.State<Switch>().IsOn = value;
    }

    public static void StartVibrate()
    {
        if (IsVibrate && Host.Current.Platform.Vibrator is { IsSupported: true } vibrator)
        {
            vibrator.Vibrate(Milliseconds);
        }
    }

    /// <summary>
    /// Neither button has an action and cancelling is off, so a press only closes the alert.
    /// </summary>
    public static void ShowNativeSubmitDialog(string message) =>
        KXNativeDialog.Instance.Show("", message, "Yes", null, "No", null, isCancelable: false, null);

    private sealed class Switch
    {
        public bool IsOn { get; set; }
    }
}
