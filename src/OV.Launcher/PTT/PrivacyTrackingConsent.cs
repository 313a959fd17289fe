using System.Text.Json;
using Engine.Hosting;
using Engine.Net;
using Engine.Storage;
using R3;
using Prefs = OV.Launcher.PTT.PrivacyTrackingConsentPrefs;

namespace OV.Launcher.PTT;

public interface IPrivacyTrackingConsent
{
    Observable<Unit> OnOptInEvent { get; }

    Observable<Unit> OnOptOutEvent { get; }

    /// <summary>Switches every SDK on. Storing the answer is the caller's part.</summary>
    void OptIn();

    /// <summary>Switches every SDK off. Storing the answer is the caller's part.</summary>
    void OptOut();

    /// <summary>Starts the SDKs that had to wait for the app's own set-up.</summary>
    Task LazyInitialize();
}

/// <summary>The privacy switch of one SDK.</summary>
public interface IPrivacyTrackingTool
{
    /// <summary>Applies the answer and starts the SDK.</summary>
    Task Init(bool isOptIn);

    void OptIn();

    void OptOut();
}

/// <summary>Finds out whether the player allows tracking, and keeps every SDK in step with the answer.</summary>
public sealed class PrivacyTrackingConsent : IPrivacyTrackingConsent
{
    private const int TrackingRequestTimeOutSec = 3;

    private readonly Subject<Unit> _onOptInEvent = new();
    private readonly Subject<Unit> _onOptOutEvent = new();
    private readonly IReadOnlyList<IPrivacyTrackingTool> _privacyTrackingTools;
    private readonly IReadOnlyList<IPrivacyTrackingTool> _lazyPrivacyTrackingTools;
    private readonly PrivacyTrackingDeveloperInfo _developerInfo;
    private readonly ConsentDialogPresenter _dialogPresenter;

    public PrivacyTrackingConsent(
        IReadOnlyList<IPrivacyTrackingTool> tools,
        IReadOnlyList<IPrivacyTrackingTool> lazyTools,
        PrivacyTrackingDeveloperInfo developerInfo,
        Func<IDialog> dialogTemplate)
    {
        (_privacyTrackingTools, _lazyPrivacyTrackingTools, _developerInfo) = (tools, lazyTools, developerInfo);
        _dialogPresenter = new ConsentDialogPresenter(dialogTemplate);
        ConsentState.Current.Consent = this;

        // Before any SDK starts: some would track from their start until they are told otherwise.
        Prefs.HoldRefusal();
    }

    /// <summary>None until the launcher has started.</summary>
    public static IPrivacyTrackingConsent? Controller => ConsentState.Current.Consent;

    public Observable<Unit> OnOptInEvent => _onOptInEvent;

    public Observable<Unit> OnOptOutEvent => _onOptOutEvent;

    public async Task Initialize(bool hasOptInDefaultValue, bool optInDefaultValue)
    {
        try
        {
            if (!Prefs.ConsentDialogShown())
            {
                await Decide(hasOptInDefaultValue, optInDefaultValue);
            }
        }
        finally
        {
            // The rest of the app needs its SDKs, also when the question could not be asked.
            await Start(_privacyTrackingTools);
        }
    }

    public Task LazyInitialize() => Start(_lazyPrivacyTrackingTools);

    public void OptIn() => Switch(isOptIn: true, _onOptInEvent);

    public void OptOut() => Switch(isOptIn: false, _onOptOutEvent);

    // The async lambda keeps one tool's failure from stopping the start of the next.
    private static Task Start(IEnumerable<IPrivacyTrackingTool> tools) =>
        Task.WhenAll(tools.Select(async tool => await tool.Init(Prefs.TrackingApproved())));

    private void Switch(bool isOptIn, Subject<Unit> switched)
    {
        foreach (var tool in _privacyTrackingTools.Concat(_lazyPrivacyTrackingTools))
        {
            tool.Apply(isOptIn);
        }

        switched.OnNext(Unit.Default);
    }

    /// <summary>Only a reply with a message settles the question; otherwise the next start checks again.</summary>
    private async Task Decide(bool hasOptInDefaultValue, bool optInDefaultValue)
    {
        if (await CheckRegion() is not { } region)
        {
            // A failure never overturns a stored refusal.
            Prefs.StoreAnswer(optInDefaultValue && Prefs.TrackingApproved());
        }
        else if (!region.HasMessage())
        {
            Prefs.StoreAnswer(optInDefaultValue);
        }
        else
        {
            Prefs.Settle(hasOptInDefaultValue ? optInDefaultValue : await Ask(region.Message));
        }
    }

    private Task<bool> Ask(string message) => _dialogPresenter.ShowDialog(
        _developerInfo.ApplyDeveloperInfoToDialogFormatText(message), _developerInfo.GetDeveloperLinksText());

    private async Task<TrackingResponse?> CheckRegion()
    {
        var request = new HttpRequest(_developerInfo.TrackingUrl)
        {
            Timeout = TimeSpan.FromSeconds(TrackingRequestTimeOutSec),
        };
        var sending = Host.Current.Platform.Http.Send(request, CancellationToken.None);
        await Polling.Until(() => sending.IsCompleted);
        var response = await sending;
        try
        {
            return response.IsSuccess ? Json.Read<TrackingResponse>(response.Text) : null;
        }
        catch (JsonException unreadable)
        {
            Log.Error("#OVL: The region check's reply is unreadable", unreadable);
            return null;
        }
    }
}

internal static class PrivacyTrackingExtensions
{
    public static void Apply(this IPrivacyTrackingTool tool, bool isOptIn) =>
        (isOptIn ? tool.OptIn : (Action)tool.OptOut)();

    /// <summary>Stores a new answer and switches every SDK to it; a refusal does so as it is stored.</summary>
    public static void ChangeAnswer(this IPrivacyTrackingConsent consent, bool isOptIn)
    {
        Prefs.StoreAnswer(isOptIn);
        if (isOptIn)
        {
            consent.OptIn();
        }
    }
}
