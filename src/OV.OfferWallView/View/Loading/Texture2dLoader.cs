using Engine.Graphics;
using Engine.Hosting;
using Engine.Net;
using Engine.Nodes;
using Engine.Tasks;

namespace OV.OfferWallView.View.Loading;

/// <summary>Downloads campaign pictures, decodes them off the main thread and keeps them while it lives.</summary>
public sealed class Texture2dLoader(IHttp http) : Node
{
    private const int SvgSide = 128;

    private readonly Dictionary<string, Data> _cache = [];

    /// <summary>Calls back at once for a picture it holds, and never for an unknown ending or a broken one.</summary>
    /// <param name="onSuccess">Gets the address exactly as it was passed.</param>
    /// <param name="onFailure">Gets the reason why the download failed.</param>
    public void LoadTexture2D(string url, Action<string, Sprite> onSuccess, Action<string>? onFailure = null)
    {
        if (DecoderFor(url) is not { } decode)
        {
            return;
        }

        if (!_cache.TryGetValue(url, out var data))
        {
            _cache[url] = data = new Data(CancellationTokenSource.CreateLinkedTokenSource(Lifetime));
        }

        if (data.Texture2D is { } texture)
        {
            onSuccess(url, texture);
        }
        else
        {
            Download(data.Request.Token).Forget();
        }

        async Task Download(CancellationToken cancelToken)
        {
            var response = await http.Get(url, cancelToken);
            if (response.Error is { } error)
            {
                Log.Warning($"Failed to download image. Error: {error}");
                onFailure?.Invoke(error);
                return;
            }

            if (await Host.Scheduler.Offload(() => Task.FromResult(decode(response.Body)), cancelToken) is { } made)
            {
                onSuccess(url, data.Texture2D ??= made);
            }
            else
            {
                Log.Warning($"Not a picture: {url}");
            }
        }
    }

    /// <summary>Stops every download of the address without a callback. A picture already made is kept.</summary>
    public void Abort(string url)
    {
        if (_cache.TryGetValue(url, out var data) && data.Texture2D is null)
        {
            Log.Debug("AbortRequest");
            Log.Debug($"url: {url}");
            _cache.Remove(url);
            data.Request.Cancel();
            data.Request.Dispose();
        }
    }

    private static Func<byte[], Sprite?>? DecoderFor(string url) => Path.GetExtension(url) switch
    {
        ".png" or ".gif" => ImageDecoder.Decode,
        ".svg" => bytes => ImageDecoder.DecodeSvg(bytes, SvgSide),
        _ => null,
    };

    /// <summary>One address: the switch that stops its downloads, and its picture once it is made.</summary>
    private sealed record Data(CancellationTokenSource Request)
    {
        public Sprite? Texture2D { get; set; }
    }
}
