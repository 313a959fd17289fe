/*
 * Holds the connection, the credentials and the retry rules behind the request methods of the
 * class's other half. Initialize selects a server and fills _client and _commonData, which Send
 * and the request methods then read. Send gives each request a gateway that leads to the callback
 * or to one of the error events. Retry passes an already sent request straight to the client,
 * because it carries its own response handler.
 */
using Engine.Net;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tasks;
using OV.PointSystem.ClientToken;
using OV.PointSystem.Gateway;

namespace OV.PointSystem;

/// <summary>The app's only channel to the points server.</summary>
public sealed partial class OVPointSystem(
    OVPointSystemSettings settings, IHttp http, IPreferences preferences, SceneManager scenes)
    : IOVPointSystem, IOVPointSystemErrorTrigger
{
    public const string OfferWallSceneName = "OfferWall";

    private readonly ClientTokenDomain _clientToken = new(preferences);
    private readonly Dictionary<string, Func<PSServerRequest, Task<bool>>> _retryGuards = [];
    private CommonData _commonData = new();
    private PSServerClient? _client;
    private bool _isDevelopmentMode;

    /// <summary>
    /// Starts with a handler that does nothing, so raising it needs no null check.
    /// </summary>
    public event Action<PSRequestError> OnRequestError = _ => { };

    public event Action<PointSystemError> OnPointSystemError = _ => { };

    private OVPointSystemSettingsContent Settings => _isDevelopmentMode ? settings.Development : settings.Production;

    private PSServerClient Client => _client ?? throw new InvalidOperationException("The client is not initialised.");

    public void Initialize(bool isDevelopmentMode)
    {
        // Set first, because Settings reads it in the two lines below.
        _isDevelopmentMode = isDevelopmentMode;
        _client = new PSServerClient(http, Settings.ServerUrl);
        _commonData = new CommonData(Settings.AppId, Settings.AppToken, _clientToken.Load());
    }

    public bool HasUserClientToken() => _commonData.HasClientToken;

    public void Retry(PSServerRequest request) => Resend(request).Forget();

    /// <summary>
    /// A second guard for the same endpoint replaces the first.
    /// </summary>
    public void GuardRetries(string endpoint, Func<PSServerRequest, Task<bool>> mayResend) =>
        _retryGuards[endpoint] = mayResend;

    public void LoadOfferWallScene(string backSceneName)
    {
        // Subscribed before the load starts, so the event cannot be missed. The handler removes
        // itself when it runs, so it acts once.
        scenes.SceneLoaded += OnSceneLoaded;
        scenes.LoadAsync(OfferWallSceneName).Forget();

        void OnSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            scenes.SceneLoaded -= OnSceneLoaded;
            // Looks at direct children only, and does nothing if none is a view.
            scene.Children.OfType<IOfferWallView>().FirstOrDefault()?.SetBackSceneName(backSceneName);
        }
    }

    private async Task Resend(PSServerRequest request)
    {
        // With no guard the first test is true and the request goes out at once; otherwise the
        // guard's answer decides.
        if (!_retryGuards.TryGetValue(request.Url, out var mayResend) || await mayResend(request))
        {
            await Client.Request(request);
        }
    }

    /// <summary>
    /// The lambdas read the events when an error occurs, so a handler subscribed after sending is
    /// still called.
    /// </summary>
    private void Send<TResult>(PSRequest request, Action<TResult> callback) =>
        new PSGenericGateway(Client, error => OnRequestError(error), error => OnPointSystemError(error))
            .Send(request, callback)
            .Forget();

    private void SendIfRegistered<TResult>(PSRequest request, Action<TResult> callback)
    {
        if (_commonData.HasClientToken)
        {
            Send(request, callback);
        }
    }
}
