/*
 * Runs the consent launcher against a scripted region server, launch link and CMP, and checks what
 * is decided, what is stored and whether each SDK obeys. Start builds a player on the shared
 * machine and launches, Finishes waits for the outcome, and AssertSdksFollow compares the SDKs
 * with it. Two results are told apart throughout: approved says whether tracking is allowed,
 * settled whether an answer counts as given. Preferences outlive a player because they belong to
 * the machine, so calling Start twice plays a second launch.
 */
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using Harness;
using OV.Launcher.CMP;
using OV.Launcher.PTT;
using OV.Launcher.TrackingTools;
using Prefs = OV.Launcher.PTT.PrivacyTrackingConsentPrefs;
using Sdks.Ads;
using Sdks.Ads.Samples;
using Sdks.Tracking;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.DI;

namespace Solitaire.Tests.Launch;

public sealed class ConsentTests : IDisposable
{
    private const string RegionCheck = "https://studio.test/apps/tracking/?nocache=";
    /// <summary>
    /// The placeholder is filled from Developer:Name, so the dialog reads "Studio asks. Trust
    /// Studio?".
    /// </summary>
    private const string Question = """{"message":"%D_NAME% asks. Trust %D_NAME%?"}""";

    private readonly Machine _machine = new()
    {
        Settings =
        {
            ["Developer:Name"] = "Studio",
            ["Developer:Domain"] = "studio.test",
            ["Developer:TermsOfServiceUrl"] = "https://studio.test/terms",
            ["Developer:PrivacyPolicyUrl"] = "https://studio.test/privacy",
        },
    };

    private readonly OutsideWorld _outside = new();
    private Player _app = null!;
    /// <summary>
    /// Counts finishes since the last Start; a launch must finish exactly once.
    /// </summary>
    private int _finishes;

    [Theory]
    [InlineData("consent-agree", true)]
    [InlineData("consent-refuse", false)]
    public async Task The_first_start_asks_and_the_second_remembers(string button, bool approved)
    {
        Start();
        await _app.UntilSeen("Studio asks. Trust Studio?");
        // Five seconds are longer than the three allowed to the region server, so only the
        // unanswered dialog can be holding the finish back.
        await _app.Pass(5);
        Assert.Equal(0, _finishes);

        await _app.Tap(button);
        await Finishes(approved, settled: true);
        Assert.False(_app.Sees(button));

        // The same machine starts again with the answer stored, so neither the dialog nor a
        // request to the region server is expected.
        Start();
        await Finishes(approved, settled: true);
        Assert.Empty(_app.Http.Requests);
    }

    [Theory]
    [InlineData("Japanese", "同意する", "同意しない")]
    [InlineData("French", "Agree", "Disagree")]
    public async Task The_dialog_stays_usable_under_a_long_message(string language, string agree, string refuse)
    {
        _machine.SystemLanguage = language;
        Start($$"""{"message":"{{new string('長', 3000)}}"}""");
        await _app.Reach(agree);
        await _app.Reach(refuse);
        Assert.Contains("プライバシーについて", _app.Texts);

        // Both links share one text: the tap at half height opens the terms, the one a sixth of
        // the height above the bottom opens the privacy policy.
        var links = _app.Shown<HyperlinkUI>().Last().ScreenRect;
        await _app.TapAt(new(links.MidX, links.MidY));
        await _app.TapAt(new(links.MidX, links.Bottom - (links.Height / 6)));
        Assert.Equal(["https://studio.test/terms", "https://studio.test/privacy"], _app.Devices.OpenedLinks);
    }

    [Theory]
    [InlineData("""{"country_code":"JP","message":"  "}""")]
    [InlineData("""{"message":null}""")]
    [InlineData("<html>")]
    [InlineData("")]
    public async Task A_reply_without_a_question_approves_for_this_run_only(string reply)
    {
        // A blank or null message, a reply that is not JSON and an empty one all count as no
        // question. Tracking is approved, but settled stays false, so nothing is remembered as the
        // player's answer.
        Start(reply);
        await Finishes(approved: true, settled: false);
    }

    [Fact]
    public async Task A_silent_region_server_is_given_up_after_three_seconds()
    {
        Start(prepare: () => _app.Http.Hang(RegionCheck));
        // The limit is bracketed: no finish at 2.9 seconds, one at 3.2.
        await _app.Pass(2.9f);
        Assert.Equal(0, _finishes);
        await _app.Pass(0.3f);
        Assert.Equal(1, _finishes);
        await Finishes(approved: true, settled: false);
    }

    [Theory]
    [InlineData("Server error", Question)]
    [InlineData(null, "<html>")]
    public async Task A_failed_region_check_keeps_a_stored_refusal(string? error, string reply)
    {
        // The first case pairs an error with a valid question, so the error alone must keep the
        // dialog away; the second has no error but an unreadable body. In both the refusal stored
        // beforehand has to win over the usual approval.
        Start(prepare: () =>
        {
            Prefs.DisapproveTracking();
            _app.Http.Answer(RegionCheck, ScriptedHttp.Ok(reply) with { Error = error });
        });
        await Finishes(approved: false, settled: false);
    }

    [Fact]
    public async Task Failing_bridges_are_logged_and_the_question_is_still_asked()
    {
        // Both the link and the native preferences now throw. Two log lines are expected in all,
        // and the launcher must go on to the region check and the dialog.
        _outside.IsBroken = true;
        Start();
        await _app.Tap("consent-refuse");
        await Finishes(approved: false, settled: true);
        Assert.Equal(2, _app.Devices.LogLines.Count(line => line.Contains("The bridge is broken")));
    }

    [Fact]
    public async Task The_finish_waits_for_slow_ad_SDKs()
    {
        (_outside.Link, _machine.Settings["SampleAds:StartSeconds"]) = ("optout=0", "1");
        Start();
        // The link has already answered, so only the SDKs are being waited for. With StartSeconds
        // at 1 the finish is still out after 1.9 seconds, so it takes more than a single such
        // start.
        await _app.Pass(1.9f);
        Assert.Equal(0, _finishes);
        await Finishes(approved: true, settled: true);
    }

    /// <summary>
    /// The last optout in a link counts, and an empty value approves. A name without a value,
    /// another case or a second equals sign is ignored, which leaves the reply "{}" to approve
    /// unsettled. In the last case a CMP approval overrules a refusal by the link.
    /// </summary>
    [Theory]
    [InlineData("optout=1", null, false, true)]
    [InlineData("optout=", null, true, true)]
    [InlineData("a=1&optout=0&optout=1", null, false, true)]
    [InlineData("optout&OptOut=1&optout=1=1", null, true, false)]
    [InlineData("", "0", false, true)]
    [InlineData("optout=1", "1", true, true)]
    public async Task The_launch_link_and_then_the_CMP_answer_without_a_dialog(
        string link, string? cmpPurposes, bool approved, bool settled)
    {
        (_outside.Link, _outside.CmpPurposes) = (link, cmpPurposes);
        Start("{}");
        await Finishes(approved, settled);
        // A settled answer must come without any request, an unsettled one only after asking the
        // region server.
        Assert.Equal(settled, _app.Http.Requests.Count == 0);
    }

    [Fact]
    public async Task A_refusal_by_a_link_on_return_from_the_background_shows_the_toggle_and_applies_at_once()
    {
        Start("{}");
        await Finishes(approved: true, settled: false);
        ShowControls();
        Assert.False(_app.Sees("tracking"));

        // The link is set before the app resumes, because resuming is what makes it be read again.
        _outside.Link = "optout=1";
        _app.Host.SetPaused(false);
        Assert.True(_app.Sees("tracking-off"));
        AssertSdksFollow(approved: false);
    }

    [Fact]
    public async Task The_toggle_switches_every_SDK_at_once()
    {
        _outside.Link = "optout=0";
        Start();
        ShowControls();
        await Finishes(approved: true, settled: true);
        Assert.False(_app.Sees("cmp"));

        // The link has approved, so the first tap switches off and the second on again.
        foreach (var approved in new[] { false, true })
        {
            await _app.Tap("tracking");
            AssertSdksFollow(approved);
            Assert.Equal((approved, !approved), (_app.Sees("tracking-on"), _app.Sees("tracking-off")));
        }
    }

    [Fact]
    public async Task A_rejection_in_the_reopened_CMP_form_switches_every_SDK_off()
    {
        _outside.CmpPurposes = "1";
        Start();
        ShowControls();
        await Finishes(approved: true, settled: true);
        Assert.False(_app.Sees("tracking"));

        // The new answer must be in place before the tap, as it stands for what the player chooses
        // in the form; the short pass gives the app time to take it up.
        _outside.CmpPurposes = "0";
        await _app.Tap("cmp");
        await _app.Pass(0.2f);
        AssertSdksFollow(approved: false);
    }

    public void Dispose()
    {
        // The player runs on the machine, so it goes first.
        _app.Dispose();
        _machine.Dispose();
    }

    /// <summary>
    /// Starts the app anew on the same machine. The region reply is scripted before the launch, and
    /// prepare, run just before Launch, may replace it or change stored preferences.
    /// </summary>
    private void Start(string regionReply = Question, Action? prepare = null)
    {
        _app?.Dispose();
        (_app, _finishes) = (new Player(_machine), 0);
        _app.Http.Answer(RegionCheck, regionReply);
        // One object plays both the launch link and the native preferences, so a test can change
        // either while the app runs.
        _app.OpenRoot(builder => builder
            .Install<AdSdksModule>()
            .Install<TrackingSdksModule>()
            .Install<ConsentModule>()
            .Instance<ILaunchLink>(_outside)
            .Instance<INativePreferences>(_outside));
        var launcher = _app.Get<IOVLauncher>();
        // Subscribed before the launch, so that a finish during Launch itself is counted too.
        launcher.OnFinish.Runs(() => _finishes++);
        // Joining delegates accepts null, so without a prepare step only Launch runs.
        _app.Do(prepare + launcher.Launch);
    }

    private void ShowControls() =>
        _app.Add(new Canvas().With(new Column().With(new ApproveTrackingButton(), new CmpButton())));

    private async Task Finishes(bool approved, bool settled)
    {
        await _app.Until(() => _finishes > 0, "the launcher to finish");
        await _app.Run(_ => PrivacyTrackingConsent.Controller!.LazyInitialize());
        // A further second gives a wrong second finish time to show up in the count.
        await _app.Pass(1);
        Assert.Equal((1, settled), (_finishes, _app.Do(Prefs.ConsentDialogShown)));
        AssertSdksFollow(approved);
        var bid = _app.Do(() => ApsAdRequestFactory.CreateBannerAdRequest("slot", 320, 50));
        // Unsettled gives "1--" whichever way tracking went; once settled, the last letter is N
        // for approval and Y for refusal.
        Assert.Equal(!settled ? "1--" : approved ? "1YN" : "1YY", bid.CustomTargets["aps_privacy"]);
    }

    /// <summary>
    /// Compares the stored choice, the gad_rdp key, which exists only under refusal, and the flags
    /// of both SDKs. Then two probe events are sent: both must reach the event file when approved,
    /// and neither when refused.
    /// </summary>
    private void AssertSdksFollow(bool approved)
    {
        Assert.Equal(approved, _app.Do(Prefs.TrackingApproved));
        Assert.Equal(approved, !_app.Preferences.HasKey("gad_rdp"));
        var (mediation, social) = (_app.Get<LocalMediationSdk>(), _app.Get<LocalSocialSdk>());
        Assert.Equal((approved, !approved), (mediation.HasUserConsent, mediation.DoNotSell));
        Assert.Equal((approved, !approved), (social.LogsAppEvents, social.DataProcessingOptions.Contains("LDU")));

        var events = _app.Get<EventFile>();
        var before = events.Read().Count;
        _app.Get<IAnalyticsSdk>().SendDesignEvent("probe");
        _app.Get<IAttributionInstance>().SendEvent("probe");
        Assert.Equal(approved ? 2 : 0, events.Read().Count - before);
    }

    private sealed class OutsideWorld : ILaunchLink, INativePreferences
    {
        public string Link { get; set; } = "";

        /// <summary>None where no CMP has asked.</summary>
        public string? CmpPurposes { get; set; }

        public bool IsBroken { get; set; }

        public string GetUrlParameter() => OrFail(Link);

        /// <summary>
        /// Without a CMP each key reads as a single space, not as the fallback. With one, only the
        /// purposes key gives the scripted answer, and other keys give a filler text.
        /// </summary>
        public string GetString(string key, string fallback) =>
            OrFail(CmpPurposes is null ? " " : key == TcfKeys.PurposeConsents ? CmpPurposes : "consent-string");

        private string OrFail(string text) =>
            IsBroken ? throw new InvalidOperationException("The bridge is broken") : text;
    }
}
