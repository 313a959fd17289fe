using Engine.Hosting;
using OV.Launcher.CMP;
using OV.Launcher.PTT;
using Sdks.Tracking;

namespace OV.Launcher;

/// <summary>What the library's static entry points refer to in the running app.</summary>
internal sealed class ConsentState
{
    public static ConsentState Current => Host.Current.State<ConsentState>();

    public IPrivacyTrackingConsent? Consent { get; set; }

    public ICmpService? CmpService { get; set; }

    public INativePreferences? NativePreferences { get; set; }
}
