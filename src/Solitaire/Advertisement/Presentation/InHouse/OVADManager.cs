/*
 * Fetches an in-house ad, shows its picture as a link and tracks when the ad is over.
 * SendAdRequest queues a request; its callback parses the reply, reads both addresses, sets
 * IsPending and starts ShowAd, which fetches the picture, fits it and fades the canvas in. The
 * link and the close button both finish in End, the close button after a fade-out. IsPending, the
 * sprite and the running fade are the shared state, and End resets them together so that the node
 * is ready for another reply.
 */
using System.Text.Json;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Net;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Tweens;
using Engine.Widgets;

namespace Solitaire.Advertisement.Presentation.InHouse;

/// <summary>The in-house ad: a picture with a link. It loads unseen, and shows while this node is visible.</summary>
public sealed class OVADManager : Node
{
    private const int FuncId = 1;
    private const float FadeSeconds = 0.2f;
    private const float MaxWidth = Screen.ReferenceWidth - (2 * Ui.Margin);
    private const float MaxHeight = 1600;

    private readonly NetworkManager _network;
    private readonly IHttp _http;
    private readonly Browser _browser;
    private readonly Canvas _canvas = new(Engine.Graphics.Layer.HouseAd) { Opacity = 0, Active = false };
    private readonly Image _adImage = new();
    private readonly Button _link = new() { Name = "house-ad" };
    /// <summary>
    /// Filled from the reply before the picture is fetched, so the link has its target by the time
    /// it can be pressed.
    /// </summary>
    private string _appUrl = "";
    private Tween? _fade;

    public OVADManager(NetworkManager network, IHttp http, Browser browser)
    {
        (_network, _http, _browser, Visible) = (network, http, browser, false);
        var close = Ui.PlainButton("閉じる", Icons.Close).Named("house-ad-close").Sized(360, Ui.ButtonHeight);
        Add(_canvas.With(
            new Box(Styles.Scrim) { TakesPresses = true },
            new Column(40) { Alignment = Alignment.Center }.With(_link.With(_adImage), close)));
        _link.OnClick.Runs(OpenAdUrl);
        close.OnClick.Runs(FadeOut);
    }

    /// <summary>From a usable reply until the player has left the ad, or its picture has proved unusable.</summary>
    public bool IsPending { get; private set; }

    /// <summary>
    /// Returns at once; the answer arrives later in AdRequestCompletedCallback.
    /// </summary>
    public void SendAdRequest(string baseUrl, string regId) =>
        _network.Connect(new WWWParam(baseUrl, FuncId, regId, AdRequestCompletedCallback));

    /// <summary>
    /// The canvas starts inactive, so it is activated before its opacity is raised. The tween is
    /// kept so that closing early can stop it.
    /// </summary>
    public void FadeIn()
    {
        _canvas.Active = true;
        _fade = _canvas.FadeTo(1, FadeSeconds);
    }

    /// <summary>Does what the close button does, once there is a picture.</summary>
    public void CloseAd()
    {
        // The sprite is set only between a finished download and End, so a call before or after
        // that does nothing.
        if (_adImage.Sprite is not null)
        {
            FadeOut();
        }
    }

    /// <summary>
    /// The text is appended directly to the method name, so callers begin it with a colon or a
    /// space.
    /// </summary>
    private static void Warn(string problem) => Log.Warning($"AdRequestCompletedCallback{problem}");

    private static JsonElement? Parse(string text)
    {
        try
        {
            return JsonElement.Parse(text);
        }
        catch (JsonException)
        {
            Warn($": JSON Decode Failed text =[{text}]");
            return null;
        }
    }

    private static string? ReadAddress(JsonElement reply, string name)
    {
        // GetData also succeeds for a null entry, so the address itself is checked as well. With
        // name "app" the key is "app_url".
        if (!JsonUtility.GetData(reply, $"{name}_url", out string? address) || address is null)
        {
            Warn($" {name} url not found");
            JsonUtility.DumpLog(reply);
        }

        return address;
    }

    /// <summary>
    /// Only a reply that parses and holds both addresses makes the ad pending. Any other outcome is
    /// logged and leaves the state as it was, so nobody waits for an ad that can't come.
    /// </summary>
    private void AdRequestCompletedCallback(NetStatusID errorID, string responseText)
    {
        if (errorID == NetStatusID.TimeOut)
        {
            Warn(": Connection time out!");
        }
        else if (errorID == NetStatusID.Connect && responseText.Length == 0)
        {
            Log.Debug("connecting.....");
        }
        else if (errorID == NetStatusID.Connect)
        {
            Warn($": Server error code =[{responseText}]");
        }
        else if (Parse(responseText) is { } reply
            && ReadAddress(reply, "app") is { } appUrl
            && ReadAddress(reply, "image") is { } imageUrl)
        {
            (_appUrl, IsPending) = (appUrl, true);
            Run(cancelToken => ShowAd(imageUrl, cancelToken));
        }
    }

    private async Task ShowAd(string imageUrl, CancellationToken cancelToken)
    {
        if (await _http.GetPicture(imageUrl, cancelToken) is not { } picture)
        {
            Log.Warning($"The in-house ad's picture is unusable: {imageUrl}");
            // Ends the wait of whoever watches IsPending, since no picture means there will be
            // nothing to close.
            IsPending = false;
            return;
        }

        // An oversized picture must not push the close button off the screen.
        var size = picture.Size * Math.Min(1, Math.Min(MaxWidth / picture.Width, MaxHeight / picture.Height));
        // Both sides share one factor of at most 1, so proportions hold and small pictures are not
        // enlarged. A picture 3200 high is shown at half size, or smaller if its width demands it.
        _link.Sized(size.X, size.Y);
        _adImage.Sprite = picture;
        FadeIn();
    }

    private void OpenAdUrl()
    {
        _browser.Open(_appUrl);
        End();
    }

    /// <summary>
    /// Stops a fade-in that is still running, so that two tweens don't pull the opacity in opposite
    /// directions. IsPending stays true until the fade-out completes and calls End.
    /// </summary>
    private void FadeOut()
    {
        _canvas.Locked = true;
        _fade?.Kill();
        _fade = _canvas.FadeTo(0, FadeSeconds).OnComplete(End);
    }

    /// <summary>
    /// Reached from the link without a fade-out, so a running fade-in is stopped here too. Clearing
    /// the sprite turns later CloseAd calls into no-ops.
    /// </summary>
    private void End()
    {
        _fade?.Kill();
        _canvas.Active = false;
        _adImage.Sprite = null;
        IsPending = false;
    }
}
