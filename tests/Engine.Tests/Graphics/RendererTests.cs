/*
 * Checks that the renderer repaints little when little changes, and that the screen still ends up
 * as a full drawing would leave it. The tests change nodes on a headless host, step it so that the
 * change takes effect, and draw; Draw returns the area that was painted, and Picture gives the
 * pixels. The reference is mostly the same renderer drawing everything onto a fresh bitmap. Many
 * tests first draw once and ignore the result, since the first drawing covers the whole screen.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;
using Engine.World;
using Harness;
using SkiaSharp;

namespace Engine.Tests.Graphics;

public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// The shadow reaches past the box, so a change to the button also touches pixels outside its
    /// own rectangle.
    /// </summary>
    private static readonly BoxStyle Raised =
        new(SKColors.Teal, 20) { Shadow = SKColors.Red, ShadowBlur = 8, ShadowOffset = 10 };

    private readonly HeadlessHost _app = new();
    private readonly Label _label = new("一", new TextStyle(40, SKColors.White) { Shadow = SKColors.Blue });
    private readonly SpriteRenderer _card = new(new Sprite(120, 170, canvas => canvas.Clear(SKColors.Gold)));
    private readonly Button _button = new Button(Raised).Tall(120);
    private readonly Box _flat = new Box(new BoxStyle(SKColors.Gray)).Tall(300);
    private readonly ScrollView _list;

    public RendererTests()
    {
        // The button and the grey box alone are 120 + 300 = 420 high, more than the list's 400, so
        // the list has something to clip and to scroll.
        _list = new ScrollView(new Column(10).With(_label, _button, _flat)).Sized(400, 400);
        _app.Add(new Canvas(Layer.Background).With(new Box(new BoxStyle(SKColors.DarkGreen))));
        _app.Add(new Canvas().With(_list));
        _app.Add(_card);
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public async Task A_still_screen_draws_nothing_and_a_small_change_draws_little()
    {
        await _app.Step();
        Assert.Equal(SKRectI.Create(_app.Host.Screen.Width, _app.Host.Screen.Height), _app.Draw());

        await _app.Step(5);
        // Setting the text that is already there must not count as a change.
        _label.Text = "一";
        Assert.True(_app.Draw().IsEmpty);

        // The card's old and new places both need paint, yet the area stays small. The second
        // drawing finds the change already painted.
        _card.Position = new Vector3(0.1f, 0, 0);
        Assert.InRange(_app.Draw().Height, 1, 100);
        Assert.True(_app.Draw().IsEmpty);
    }

    /// <summary>A still screen that shows a clock redraws it every second, and should leave no garbage each time.</summary>
    [Fact]
    public async Task Redrawing_a_small_change_allocates_nothing_for_the_rest_of_the_screen()
    {
        // Well above the card and its moves.
        var art = new Sprite(20, 20, canvas => canvas.Clear(SKColors.Silver));
        for (var i = 0; i < 400; i++)
        {
            // Makes 20 rows of 20: x runs from -2 to 1.8 and y from 5 to 8.8. The row is i / 20 in
            // whole numbers, before it is multiplied.
            _app.Add(new SpriteRenderer(art) { Position = new Vector3(-2 + (i % 20 * 0.2f), 5 + (i / 20 * 0.2f), 0) });
        }

        await _app.Step();
        foreach (var step in new[] { 0.1f, 0.2f, 0.3f })
        {
            _card.Position = new Vector3(step, 0, 0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var drawn = _app.Draw();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // The first drawings size the lists that the later ones use again.
            if (step > 0.2f)
            {
                Assert.InRange(drawn.Height, 1, 300);
                // The limit is below what one object per sprite would take: 400 objects of 24
                // bytes, the least on a 64-bit runtime, are 9600 bytes.
                Assert.InRange(allocated, 0, 8192);
            }
        }
    }

    /// <summary>
    /// Makes 200 random changes, one on top of another, and compares the screen after each. The
    /// seed is fixed, so the round named in a failure can be reached again.
    /// </summary>
    [Fact]
    public async Task After_any_changes_the_picture_is_what_a_full_drawing_gives()
    {
        var random = new Random(1);
        // From -limit up to, but not including, limit.
        float Within(float limit) => ((2 * random.NextSingle()) - 1) * limit;

        // Opaque, so that what it covers need not be painted, but smaller than the screen that a full drawing paints.
        var cover = _app.Add(new SpriteRenderer(new Sprite(150, 150, canvas => canvas.Clear(SKColors.Purple))
        {
            IsOpaque = true,
        }));
        Node[] nodes = [_label, _card, _button, _flat, _list, cover];
        // Several changes return to the plain state about half the time, such as no rotation or a
        // scale of 1, so that simple and awkward states mix. Opacity takes 0, 0.5, 1 and 1.5, so
        // it also goes past full. The last two ignore the node they are given.
        Action<Node>[] changes =
        [
            node => node.Position = new Vector3(new Vector2(Within(1), Within(1)) * (node is Widget ? 80 : 2), 0),
            node => node.Position = node.Position with { Z = random.Next(2) },
            node => node.Scale = new Vector2(1 + (random.Next(2) * Within(0.5f))),
            node => node.Rotation = random.Next(2) * Within(90),
            node => node.Opacity = random.Next(4) / 2f,
            node => node.Active = random.Next(4) > 0,
            node => node.Visible = random.Next(4) > 0,
            node => node.Layer = random.Next(2) > 0 ? Layer.Widgets : null,
            node => node.Parent!.Add(node),
            _ => _label.Text = new string('字', random.Next(25)),
            _ => _list.Offset = random.Next(200),
        ];

        for (var round = 0; round < 200; round++)
        {
            changes[random.Next(changes.Length)](nodes[random.Next(nodes.Length)]);
            await _app.Step();
            AssertPaintedAsFullDrawing($"in round {round}");
        }
    }

    /// <summary>What the last step painted is what a full drawing of the screen paints.</summary>
    private void AssertPaintedAsFullDrawing(string where)
    {
        // The picture is taken before the renderer draws again. The full drawing goes to a bitmap
        // of its own with the same size and format, so the two can be compared byte by byte.
        using var partial = _app.Picture();
        using var full = new SKBitmap(partial.Info);
        using var canvas = new SKCanvas(full);
        _app.Host.Renderer.Draw(canvas, everything: true);
        Assert.True(LookAlike(partial, full), $"Differs {where}.");
    }

    /// <summary>A clock's new second takes the room of the last, and is painted without looking at the rest.</summary>
    [Fact]
    public async Task A_new_text_in_the_same_room_is_painted_as_a_full_drawing_paints_it()
    {
        var clock = new Label("12:00", new TextStyle(40, SKColors.White)).At(Place.TopLeft(Place.Auto, Place.Auto));
        _app.Add(new Canvas().With(clock));
        await _app.Step();
        // Uses up the first drawing, which covers the whole screen, so that the loop tests partial
        // ones.
        _app.Draw();

        // The repeated time checks a step in which nothing changes.
        foreach (var time in new[] { "12:01", "12:02", "12:02", "12:03" })
        {
            clock.Text = time;
            await _app.Step();
            AssertPaintedAsFullDrawing($"at {time}");
        }
    }

    /// <summary>
    /// A clock's second paints the ink of the digits that change, old and new, and no more: every pixel is still what a
    /// full drawing gives, in each weight, with a shadow, at a scale where glyphs fall between pixels.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, true, 1f)]
    [InlineData(true, false, 0.73f)]
    public async Task A_clock_paints_only_the_ink_of_its_changed_digits_and_leaves_the_screen_as_a_full_drawing(
        bool bold, bool shadow, float scale)
    {
        var style = new TextStyle(44, SKColors.White) { Bold = bold, Shadow = shadow ? SKColors.Blue : default };
        var clock = new Label("00:00", style).At(Place.TopLeft(Place.Auto, Place.Auto));
        _app.Add(new Canvas().With(new Widget { Scale = new Vector2(scale) }.At(Place.TopLeft(240, 90)).With(clock)));
        await _app.Step();
        _app.Draw();

        // Runs from 00:01 to 02:10, so it passes two full minutes, where several digits change at
        // once, as well as many seconds that change one.
        for (var second = 1; second <= 130; second++)
        {
            clock.Text = $"{second / 60:00}:{second % 60:00}";
            await _app.Step();
            using var partial = _app.Picture();
            using var full = new SKBitmap(partial.Info);
            using (var canvas = new SKCanvas(full))
            {
                _app.Host.Renderer.Draw(canvas, everything: true);
            }

            // Compares exactly, without the allowance that LookAlike makes.
            Assert.True(partial.GetPixelSpan().SequenceEqual(full.GetPixelSpan()), $"Differs at {clock.Text}.");
        }

        // A last digit alone is about as wide as the digit, and lower than the line with its room for other glyphs.
        clock.Text = "02:11";
        await _app.Step();
        var drawn = _app.Draw();
        var line = clock.ScreenRect;
        // The text went from 02:10 to 02:11, so just one of its five characters needs paint.
        Assert.InRange(drawn.Width, 1, line.Width / 2);
        Assert.InRange(drawn.Height, 1, line.Height + 4);
    }

    /// <summary>A clock's digits are set into its last layout; it shows what a label made with them shows.</summary>
    [Theory]
    [InlineData(Alignment.Start)]
    [InlineData(Alignment.Center)]
    [InlineData(Alignment.End)]
    public async Task A_text_set_in_place_shows_as_a_new_label_of_that_text(Alignment alignment)
    {
        var style = new TextStyle(40, SKColors.White) { Shadow = SKColors.Blue, Alignment = alignment };
        // Both the clock and the labels it is compared with are made here, so they can differ only
        // in how they came to their text.
        Label Clock(string time) => new Label(time, style).At(Place.TopLeft(Place.Auto, Place.Auto));
        var clock = Clock("12:00");
        var holder = new Widget().At(Place.TopLeft(300, 100)).With(clock);
        _app.Add(new Canvas().With(holder));
        await _app.Step();
        _app.Draw();

        // From 12:00 the first step changes one digit, while 19:59 to 20:00 changes all four.
        foreach (var time in new[] { "12:01", "12:08", "19:59", "20:00", "11:11" })
        {
            clock.Text = time;
            await _app.Step();
            // Must come before the fresh label is added, or the area would include more than the
            // clock's own change.
            var drawn = _app.Draw();
            using var shown = _app.Picture();
            var fresh = holder.Add(Clock(time));
            // The clock is hidden while the fresh label is pictured in the same holder. Afterwards
            // the two are swapped back and the fresh one is destroyed.
            clock.Visible = false;
            await _app.Step();
            using var expected = _app.Picture();
            (clock.Visible, fresh.Visible) = (true, false);
            fresh.Destroy();
            await _app.Step();
            // Clears the changes made by the swap, so that the next round's area is that of the
            // new time alone.
            _app.Draw();

            Assert.Equal([time], clock.Lines);
            Assert.True(LookAlike(shown, expected), $"Differs at {time}.");

            // A new last digit is painted alone.
            Assert.True(time != "12:01" || drawn.Width < clock.ScreenRect.Width, $"Painted {drawn} for a digit.");
        }
    }

    /// <summary>
    /// Each run of a sprite's paint callback is logged by name, so the log shows which rasters were
    /// kept and which had to be made again.
    /// </summary>
    [Fact]
    public async Task After_a_scene_load_the_art_of_the_scenes_that_are_gone_can_be_released()
    {
        using var app = new HeadlessHost();
        var rasterised = new List<string>();
        Sprite Art(string name) => new(60, 60, canvas =>
        {
            rasterised.Add(name);
            canvas.Clear(SKColors.Gold);
        });
        var (lasting, first, second) = (Art("lasting"), Art("first"), Art("second"));
        app.OpenRoot(_ => { });
        app.Add(new SpriteRenderer(lasting));
        foreach (var name in new[] { "First", "Second" })
        {
            app.Host.Scenes.Register(name, new InlineModule(_ => { }));
        }

        // Loads the scene, puts the sprite into it and draws, since the sprite is rasterised when
        // it is needed for a drawing.
        async Task Show(string scene, Sprite art)
        {
            await app.Run(_ => app.Host.Scenes.LoadAsync(scene));
            app.Do(() => app.Host.Scenes.Current.Add(new SpriteRenderer(art)));
            await app.Step();
            app.Draw();
        }

        await Show("First", first);
        await Show("Second", second);
        app.Host.Renderer.ReleaseUnused();
        using var screen = SKSurface.Create(new SKImageInfo(app.Host.Screen.Width, app.Host.Screen.Height));
        // Draws everything again after the release. If the raster of lasting or second had been
        // dropped, its name would be logged here once more.
        app.Do(() => app.Host.Renderer.Draw(screen.Canvas, everything: true));
        await Show("First", first);

        // The last entry proves that the first scene's art was released, and the single lasting
        // that art outside the scenes was not.
        Assert.Equal(["lasting", "first", "second", "first"], rasterised);
    }

    /// <summary>
    /// A picture as large as the screen that is painted on every drawing looks as the kept one does, tinted or not,
    /// holds no raster, and a small change paints it only around that change.
    /// </summary>
    [Theory]
    [InlineData(1f, 0xFFFFFFFF)]
    [InlineData(0.5f, 0xFF80C0FF)]
    public async Task A_sprite_painted_each_time_looks_as_a_kept_one_and_keeps_no_raster(float opacity, uint color)
    {
        var painted = new List<SKRectI>();
        void Paint(SKCanvas canvas)
        {
            // The clip bounds tell how much of the screen this call was asked to paint.
            painted.Add(canvas.DeviceClipBounds);
            using var shader = SKShader.CreateRadialGradient(
                new(150, 250), 700, [SKColors.SeaGreen, SKColors.DarkSlateBlue], SKShaderTileMode.Clamp);
            using var ground = new SKPaint { Shader = shader, IsDither = true };
            canvas.DrawRect(0, 0, 300, 600, ground);
            using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 5 };
            pen.Color = SKColors.White.WithAlpha(0x0C);
            canvas.DrawCircle(150, 400, 100, pen);
        }

        async Task<(HeadlessHost App, SpriteRenderer Card)> Show(Sprite sprite)
        {
            var app = new HeadlessHost();
            var picture = new Image(sprite) { Stretches = true, Color = new SKColor(color) };
            app.Add(new Canvas(Layer.Background) { Opacity = opacity }.With(picture));
            var card = app.Add(new SpriteRenderer(new Sprite(120, 170, canvas => canvas.Clear(SKColors.Gold))));
            await app.Step();
            return (app, card);
        }

        // The two hosts differ in IsPaintedEachTime alone, so any difference in pixels or in cache
        // size comes from it.
        var (kept, keptCard) = await Show(new Sprite(300, 600, Paint) { IsOpaque = true });
        using var keptApp = kept;
        var (live, liveCard) = await Show(new Sprite(300, 600, Paint) { IsOpaque = true, IsPaintedEachTime = true });
        using var liveApp = live;
        var screen = SKRectI.Create(live.Host.Screen.Width, live.Host.Screen.Height);
        using (var keptPicture = kept.Picture())
        {
            // Both hosts share this list, so it is cleared once the kept picture has its raster.
            // From here on the entries come from the live one.
            painted.Clear();
            using var livePicture = live.Picture();
            Assert.Equal([screen], painted);
            Assert.True(keptPicture.GetPixelSpan().SequenceEqual(livePicture.GetPixelSpan()));
        }

        var keptPixels = (long)screen.Width * screen.Height;
        // The kept picture costs one cached pixel for each screen pixel. The difference is exactly
        // that, so the live one caches nothing for it.
        Assert.Equal(keptPixels, kept.Host.Renderer.CachedPixels - live.Host.Renderer.CachedPixels);
        foreach (var x in new[] { 0.5f, 1f })
        {
            (keptCard.Position, liveCard.Position) = (new Vector3(x, 0, 0), new Vector3(x, 0, 0));
            await kept.Step();
            await live.Step();
            using var keptPicture = kept.Picture();
            using var livePicture = live.Picture();
            Assert.True(LookAlike(keptPicture, livePicture), $"Differs with the card at {x}.");
        }

        // One whole painting for the first picture and one for each of the two card moves. A
        // further entry would mean that a picture was painted more often than needed.
        Assert.Equal(3, painted.Count);
        Assert.All(painted.Skip(1), area => Assert.InRange(area.Height, 1, screen.Height / 2));
    }

    /// <summary>
    /// A change under an opaque picture that covers it paints nothing that lies behind the picture; where the picture
    /// is faded, turned or does not cover the whole change, what lies behind is painted.
    /// </summary>
    [Theory]
    [InlineData("covering", false)]
    [InlineData("faded", true)]
    [InlineData("turned", true)]
    [InlineData("beside the change", true)]
    public async Task What_an_opaque_picture_covers_is_not_painted(string cover, bool isBehindPainted)
    {
        // A host of its own, without the green background and the list that the constructor adds
        // to the shared one.
        using var app = new HeadlessHost();
        var behind = new Counted();
        var picture = new Image(new Sprite(10, 10, canvas => canvas.Clear(SKColors.Teal)) { IsOpaque = true })
        {
            Stretches = true,
            Opacity = cover == "faded" ? 0.99f : 1,
            Rotation = cover == "turned" ? 5 : 0,
        };
        // At 120 the picture starts below the top of the clock, which is placed at 100, so part of
        // the change is left uncovered.
        var top = cover == "beside the change" ? 120 : 0;
        app.Add(new Canvas(Layer.Background).With(behind.At(Place.Fill()), picture.At(Place.Fill(0, top, 0, 0))));
        var clock = new Label("12:00", new TextStyle(40, SKColors.White))
            .At(Place.TopLeft(Place.Auto, Place.Auto, 100, 100));
        app.Add(new Canvas().With(clock));
        await app.Step();
        app.Draw();
        // Forgets the first, whole drawing, so that the count is for the clock's change alone.
        behind.Draws = 0;

        clock.Text = "12:01";
        await app.Step();
        var drawn = app.Draw();

        Assert.False(drawn.IsEmpty);
        // One drawing is expected where the widget shows through, not one for each changed piece.
        Assert.Equal(isBehindPainted ? 1 : 0, behind.Draws);
    }

    /// <summary>Skia smooths a slanting edge a shade differently where a clip cuts it.</summary>
    private static bool LookAlike(SKBitmap a, SKBitmap b) =>
        a.GetPixelSpan().SequenceEqual(b.GetPixelSpan())
        || a.Bytes.Zip(b.Bytes).All(pair => Math.Abs(pair.First - pair.Second) <= 16);

    /// <summary>A plain grey rectangle that counts its drawings.</summary>
    private sealed class Counted : Widget
    {
        public int Draws { get; set; }

        /// <summary>
        /// Equals what Draw fills, so the renderer is told the true extent of the widget.
        /// </summary>
        public override SKRect DrawBounds => LocalRect;

        public override void Draw(Painter painter)
        {
            Draws++;
            painter.Canvas.DrawRect(LocalRect, painter.Fill(SKColors.Gray));
        }
    }
}
