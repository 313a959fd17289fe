/*
 * Settles the tracking question from the launch link's query, once when the launcher asks and
 * again at each return from a pause.
 */
using Engine.Hosting;
using Engine.Nodes;
using OV.Launcher.PTT;
using R3;
using Sdks.Tracking;

namespace OV.Launcher;

/// <summary>Lets the link that opened the app, or brought it back, answer the tracking question.</summary>
internal sealed class UrlParameterHandler(ILaunchLink launchLink) : Node
{
    private const string OptOutKey = "optout";

    public void CheckUrlParameter()
    {
        var query = launchLink.GetUrlParameter();
        if (string.IsNullOrWhiteSpace(query))
        {
            return;
        }

        Log.Debug($"#OVL: URLスキーム起動 : {query}");
        // The last pair that fits wins: optout=1&optout=0 yields 0, an approval. Pieces such as
        // optout or optout=1=2 do not split into two and are passed over.
        if (query.Split('&').Select(piece => piece.Split('=')).LastOrDefault(pair => pair is [OptOutKey, _])
            is [_, var value])
        {
            var optsOut = value == "1";
            Log.Debug(optsOut ? "#OVL: Optout" : "#OVL: Optin");
            PrivacyTrackingConsentPrefs.Settle(approved: !optsOut);
        }
    }

    protected override void OnAttach() =>
        Host.OnPause.Where(paused => !paused).Subscribe(_ => CheckUrlParameter()).EndsWith(this);
}
