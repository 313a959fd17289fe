/*
 * Holds the developer's name, server and legal links, and fills them into texts with placeholders.
 * The same replacement serves the region check's message and the built-in block of links shown
 * under it.
 */
using Engine.Hosting;

namespace OV.Launcher.PTT;

/// <summary>Who asks for consent, and where their region check and their legal pages are.</summary>
public sealed record PrivacyTrackingDeveloperInfo
{
    private const string NameSpecifier = "%D_NAME%";
    private const string PrivacyPolicyUrlSpecifier = "%P_LINK%";
    private const string TermsOfServiceUrlSpecifier = "%T_LINK%";

    /// <summary>
    /// The interpolation puts in only the placeholders, which keeps this a constant; the real name
    /// and links are filled in at each GetDeveloperLinksText call.
    /// </summary>
    private const string DeveloperLinksFormat =
        $"<line-height=110%><b>{NameSpecifier}</b><size=80%>\n"
        + $"<link={TermsOfServiceUrlSpecifier}><#0000FF><u>Terms of Service</u></link>\n"
        + $"<link={PrivacyPolicyUrlSpecifier}><#0000FF><u>Privacy Policy</u></link><#000>";

    public string Name { get; set; } = "";

    /// <summary>The host of the developer's server.</summary>
    public string Domain { get; set; } = "";

    public string PrivacyPolicyUrl { get; set; } = "";

    public string TermsOfServiceUrl { get; set; } = "";

    /// <summary>
    /// Built anew at each read: the millisecond, 0 to 999, varies the address so that a cached
    /// reply is unlikely to answer.
    /// </summary>
    internal string TrackingUrl =>
        $"https://{Domain}/apps/tracking/?nocache={Host.Current.Platform.Clock.GetLocalNow().Millisecond}";

    /// <summary>
    /// A property left unset is empty, so its placeholder vanishes from the text.
    /// </summary>
    public string ApplyDeveloperInfoToDialogFormatText(string format) => format
        .Replace(NameSpecifier, Name)
        .Replace(PrivacyPolicyUrlSpecifier, PrivacyPolicyUrl)
        .Replace(TermsOfServiceUrlSpecifier, TermsOfServiceUrl);

    public string GetDeveloperLinksText() => ApplyDeveloperInfoToDialogFormatText(DeveloperLinksFormat);
}
