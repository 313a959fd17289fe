/*
 * Builds a full-screen ad from a creative and, for a video, plays a short countdown on it. The
 * constructor lays out the widgets, and a video adds a countdown, a progress bar and a warning
 * about closing early. OnUpdate then adds up the playing time and redraws the progress until the
 * time is over. Both the close button and the end of the video go through End, which removes the
 * ad and tells the owner whether it was watched through.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using SkiaSharp;
using static Sdks.Ads.Samples.SampleAdViews;

namespace Sdks.Ads.Samples;

/// <summary>A sample ad over the whole screen. As a video it counts down and then closes by itself.</summary>
internal sealed class FullScreenSample : Canvas
{
    private const float VideoSeconds = 3;
    private const float TrackWidth = 700;

    private readonly Image _picture;
    private readonly Label _countdown = new("", Text(38).Centered);
    private readonly Box _progress = new(new BoxStyle(SKColors.White, Radius: 10));
    private readonly bool _isVideo;
    private readonly Action<bool> _onEnd;
    /// <summary>
    /// Seconds played so far; it grows only for a video.
    /// </summary>
    private float _played;

    /// <param name="onEnd">Told whether a video was watched to its end.</param>
    public FullScreenSample(Creative creative, bool isVideo, Action<bool> onEnd)
        : base(Engine.Graphics.Layer.FullScreenAds)
    {
        (_isVideo, _onEnd, TakesPresses) = (isVideo, onEnd, true);
        _picture = new Image(creative.Picture).At(Place.Center(620, 620, y: -240));
        var close = new Button(Pill) { Name = SampleAdNames.Close, PressDepth = 3 };
        // Closing counts as not watched to the end, so LocalFullScreenAd gives no reward for it.
        close.OnClick.Runs(() => End(watchedToTheEnd: false));
        this.With(
            Backdrop(creative),
            _picture,
            new Label(creative.Brand, Text(92).Centered).At(Place.Center(880, 130, y: 210)),
            new Label(creative.Slogan, Text(46).Centered).At(Place.Center(880, 70, y: 330)),
            new Label("架空の商品を使ったサンプルです", Text(28).Centered).At(Place.BottomBar(44, y: 70)),
            SampleMark().At(Place.TopLeft(210, 60, x: 36, y: 54)),
            close.At(Place.TopRight(220, 88, x: 36, y: 40)).With(new Label("× 閉じる", Text(36).Centered)));
        if (isVideo)
        {
            this.With(
                _countdown.At(Place.BottomBar(60, y: 340)),
                new Box(Pill).At(Place.Bottom(TrackWidth, 20, y: 295)).With(_progress),
                new Label("途中で閉じると報酬は受け取れません", Text(30).Centered).At(Place.BottomBar(48, y: 220)));
            // Fills the countdown, which starts as empty text, before the first update.
            ShowProgress();
        }
    }

    protected override float IdleSeconds => _isVideo ? 0 : float.PositiveInfinity;

    protected override void OnUpdate(float deltaTime)
    {
        if (!_isVideo)
        {
            return;
        }

        _played += deltaTime;
        // Progress is drawn only below the full time, so the countdown shows at least 1 and the
        // bar stays shorter than its track.
        if (_played < VideoSeconds)
        {
            ShowProgress();
        }
        else
        {
            End(watchedToTheEnd: true);
        }
    }

    /// <summary>
    /// Derives text, bar and picture from the time played alone. At 1.2 of 3 seconds the text says
    /// 2 (1.8 rounded up), the bar is 280 of 700 wide, and the picture is about 10.6 units from its
    /// middle, in a swing that repeats every 2 seconds.
    /// </summary>
    private void ShowProgress()
    {
        _countdown.Text = $"あと{MathF.Ceiling(VideoSeconds - _played)}秒で報酬を獲得";
        _progress.Place = Place.LeftBar(TrackWidth * _played / VideoSeconds);
        _picture.Position = new Vector3(0, 18 * MathF.Sin(_played * MathF.PI), 0);
    }

    private void End(bool watchedToTheEnd)
    {
        Destroy();
        _onEnd(watchedToTheEnd);
    }
}
