/*
 * Takes the app from launch to the title scene in two runs of ordered steps. Start subscribes to
 * the events and begins the first run, which ends with the consent step; the launcher's finish
 * event begins the second, in FinishOVLauncher. RunSteps awaits one step at a time and, when one
 * fails, has LaunchFailure.Of describe the failure and the failure view ask the player. No results
 * are passed between steps here, so their order alone ensures that a step finds what earlier ones
 * prepared.
 */
using Engine.Hosting;
using Engine.Net;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tasks;
using Solitaire.Advertisement.Domain;
using Solitaire.Analytics.Domain;
using Solitaire.Common.OvpsWrapper;
using Solitaire.Common.Points;
using Solitaire.Launch.Domain;
using Solitaire.Launch.Domain.RemoteData;
using Solitaire.Mission.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Launch.Adapter;

/// <summary>
/// RunSteps awaits the returned task before it runs the failed step again, so a task that never
/// ends holds the launch there.
/// </summary>
public interface ILaunchFailureView
{
    /// <summary>Ends when the player asks for another try; never, where another try cannot succeed.</summary>
    Task AskToRetry(LaunchFailure failure, CancellationToken cancelToken);
}

/// <summary>What a start-up failure comes from.</summary>
public enum FailedPart
{
    Network,
    Server,
    Storage,
}

/// <summary>A start-up failure as the player is told of it.</summary>
/// <param name="Cause">What went wrong, in plain Japanese.</param>
public sealed record LaunchFailure(FailedPart Where, string Cause, bool CanRetry)
{
    /// <summary>
    /// The arms are tried from top to bottom, so the narrower ones must stay first. An
    /// HttpRequestException with the message NoReply counts as Network, and one with another
    /// message falls through to Server. A StoredDataException around an IOException can be retried;
    /// around anything else it cannot. The HTTP arms show the exception's own message, which must
    /// therefore be worded for the player.
    /// </summary>
    public static LaunchFailure Of(Exception failure) => failure switch
    {
        HttpRequestException { Message: HttpFailure.NoConnection or HttpFailure.NoReply } =>
            new(FailedPart.Network, failure.Message, CanRetry: true),
        HttpRequestException => new(FailedPart.Server, failure.Message, CanRetry: true),

        // A full disk can be cleared, and the same write then succeeds.
        StoredDataException { InnerException: IOException } or IOException =>
            new(FailedPart.Storage, "端末にデータを保存できませんでした。", CanRetry: true),
        StoredDataException or UnauthorizedAccessException =>
            new(FailedPart.Storage, "保存されたデータを読み書きできませんでした。", CanRetry: false),

        // Anything else comes of the remote files, which the server can put right.
        _ => new(FailedPart.Server, "設定を読み込めませんでした。", CanRetry: true),
    };
}

/// <summary>The start-up: the core file, the consent sequence, then every step up to the title, in order.</summary>
public sealed class LaunchController(
    Host host,
    ILaunchFailureView failureView,
    INetworkConnectionObserver connection,
    IShowDisconnectedInput showDisconnected,
    IOVLauncher launcher,
    IInitializeOVInputPort initializeConsent,
    IRemoteDataDomain remoteData,
    ISyncGaRemoteConfig analyticsConfig,
    IInitializeOvpsInput initializePoints,
    IShowLaunchInputPort showLaunch,
    IShowLoadingInputPort loading,
    IInitializeExchangeIds initializeExchangeIds,
    IInitializeTenjinInput initializeAttribution,
    IGetAppInfoInput getAppInfo,
    IInitializeMissionListInput initializeMissions,
    IValidateAppVersionInputPort validateVersion,
    ILoadAnalyticsInputPort loadAnalytics,
    ILoadCpeInput loadCpe,
    IInitializeMaxAdInputPort initializeMax,
    IInitializeAdmobInputPort initializeAdmob,
    IInitializeAdgenInputPort initializeAdgen,
    ICreateUserInputPort createUser,
    IGetUserAdStatus getUserAdStatus,
    ISettlePointsInput settlePoints,
    IJudgeMissionDateInput judgeMissionDate,
    ISettleMissionProgressInput settleMissionProgress,
    IShowAppOpenAdsInput showAppOpenAds,
    ISetCustomDimensionInputPort customDimension,
    ISendAnalyticsEventInputPort analytics,
    IInitializeInHouseAdInputPort initializeInHouseAd,
    IInitializeCpeInput initializeCpe,
    ISetCustomUserIdInput setCustomUserId,
    ILoadTitleSceneInputPort loadTitle) : IEntryPoint
{
    private const int FramesPerSecond = 60;

    public void Start()
    {
        host.TargetFrameRate = FramesPerSecond;
        // Subscribed before the steps run: OnFinish fires once, and a subscription made after the
        // consent step could miss it.
        launcher.OnFinish.Starts(FinishOVLauncher);
        connection.OnDisconnected.Runs(showDisconnected.Drive);
        // Start returns without waiting for the steps; what they throw is caught inside RunSteps.
        RunSteps(Plain(loading.Drive), remoteData.InitializeCore, Plain(initializeConsent.Drive)).Forget();
    }

    /// <summary>
    /// Lets a synchronous step stand among the asynchronous ones. Its exception leaves the call
    /// directly instead of through a failed task, which RunSteps also catches because it makes the
    /// call inside its try.
    /// </summary>
    private static Func<CancellationToken, Task> Plain(Action step) => _ =>
    {
        step();
        return Task.CompletedTask;
    };

    /// <summary>
    /// Each step starts only after the one before it has succeeded, so the title is not loaded
    /// while an earlier step still fails. The loading display is stopped just before the title is
    /// loaded.
    /// </summary>
    private Task FinishOVLauncher() => RunSteps(
        analyticsConfig.SyncData,
        remoteData.InitializeParameter,
        remoteData.InitializeMissions,
        Plain(initializePoints.Drive),
        Plain(showLaunch.Drive),
        Plain(loading.Drive),
        Plain(initializeExchangeIds.Drive),
        Plain(initializeAttribution.Drive),
        getAppInfo.Drive,
        initializeMissions.Drive,
        Plain(validateVersion.Drive),
        loadAnalytics.Drive,
        loadCpe.Drive,
        Plain(initializeMax.Drive),
        Plain(initializeAdmob.Drive),
        Plain(initializeAdgen.Drive),
        createUser.Drive,
        getUserAdStatus.Drive,
        settlePoints.Drive,
        judgeMissionDate.Drive,
        settleMissionProgress.Drive,
        showAppOpenAds.DriveForLaunch,
        customDimension.DriveForAbTestVersion,
        analytics.SendDlVersion,
        Plain(initializeInHouseAd.Drive),
        Plain(initializeCpe.Drive),
        Plain(setCustomUserId.Drive),
        Plain(loading.Stop),
        Plain(loadTitle.Drive));

    /// <summary>A step that fails is shown to the player and, at their word, run again.</summary>
    private async Task RunSteps(params Func<CancellationToken, Task>[] steps)
    {
        // The loop header has no increment, because next may advance only after a success. If the
        // step at index 3 throws, next stays 3 and that step runs again, while 0 to 2 are not
        // repeated. A step must therefore bear being run more than once.
        for (var next = 0; next < steps.Length;)
        {
            try
            {
                await steps[next](CancellationToken.None);
                next++;
            }
            catch (Exception failure)
            {
                // The log prefers the inner exception's message, which is nearer to the cause; the
                // player gets the text chosen by LaunchFailure.Of.
                Log.Error($"A start-up step failed: {failure.InnerException?.Message ?? failure.Message}");
                await failureView.AskToRetry(LaunchFailure.Of(failure), CancellationToken.None);
            }
        }
    }
}
