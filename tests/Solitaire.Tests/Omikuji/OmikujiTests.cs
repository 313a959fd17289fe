/*
 * Checks the lottery card: the daily invitation, the scratching, the prize or blank, and the
 * second chance. The constructor opens a small root with the popups, presenter and use cases, but
 * with FixedDraw as the gateway, so a test decides the outcome. A test usually calls Draw to bring
 * up a card, then Scratch to rub it, and looks at the buttons that appear. The player, and with it
 * the clock and the screen, is new for each test case.
 */
using System.Numerics;
using Engine.Tasks;
using Harness;
using Solitaire.Launch.Domain;
using Solitaire.Omikuji.Adapter;
using Solitaire.Omikuji.Domain;
using Solitaire.Omikuji.Presentation;

namespace Solitaire.Tests.Omikuji;

public sealed class OmikujiTests : IDisposable
{
    private readonly Player _player = new();
    private readonly FixedDraw _gateway = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so popups and the state of the last draw don't
    /// leak from one case to the next.
    /// </summary>
    public OmikujiTests() => _player.OpenRoot(builder => builder
        .Instance<IMyOmikujiGateway>(_gateway)
        .Node<EnterEnterOmikujiPopup>()
        .Node<OmikujiResultPopup>()
        .Singleton<PlayerStatusEntity>()
        .Singleton<OmikujiPresenter>()
        .Singleton<ShowOmikuji>()
        .Singleton<DrawOmikuji>());

    public void Dispose() => _player.Dispose();

    [Fact]
    public async Task The_invitation_comes_once_a_day()
    {
        var calls = 0;
        _player.Get<IEnterOmikujiPopup>().OnCallOmikuji.Runs(() => calls++);
        _player.Do(_player.Get<IShowOmikujiInput>().Drive);
        await _player.Tap("get-points");
        Assert.Equal(1, calls);

        // Marks today's draw as done. The clock doesn't move, so the second call falls on the same
        // day and must show nothing.
        _player.Get<PlayerStatusEntity>().OmikujiAt = _player.Clock.GetLocalNow().DateTime;
        _player.Do(_player.Get<IShowOmikujiInput>().Drive);
        Assert.False(_player.Sees("get-points"));
    }

    [Theory]
    [InlineData(50, "50ポイント", "confirm-points")]
    [InlineData(1, "1ポイント", "confirm-points")]
    [InlineData(7, "はずれ", "re-challenge")]
    public async Task The_buttons_come_when_half_of_the_card_is_scratched(int tickets, string prize, string button)
    {
        await Draw(tickets);
        // Two strokes are too few to bring up the buttons; two more in the lower half pass the
        // mark.
        await Scratch(0.15f, 0.35f);
        Assert.False(_player.Sees("close"));

        await Scratch(0.55f, 0.75f);

        Assert.Contains(prize, _player.Texts);
        await _player.Reach(button);
        await _player.Until(() => _player.Find<PaintableImage>().Opacity == 0, "the cover to fade");
    }

    [Fact]
    public async Task A_blank_may_be_drawn_again_but_not_twice_running()
    {
        // The first blank offers another draw, which the tap accepts. The blank that follows
        // offers only close, and closing makes the offer possible again for the third.
        foreach (var mayDrawAgain in new[] { true, false, true })
        {
            await Draw(tickets: 0);
            // The cover faded out on the card before, so a new draw has to make it opaque again.
            Assert.Equal(1, _player.Find<PaintableImage>().Opacity);
            await Scratch(0.15f, 0.35f, 0.55f);

            Assert.Equal(mayDrawAgain, _player.Sees("re-challenge"));
            await _player.Tap(mayDrawAgain ? "re-challenge" : "close");
        }
    }

    [Fact]
    public async Task The_real_draw_says_that_it_is_unavailable()
    {
        // Built by hand, since the root holds FixedDraw; it still reports to the same screen
        // output.
        var draw = new DrawOmikuji(new MyOmikujiGateway(), _player.Get<IDrawOmikujiOutput>());

        await Assert.ThrowsAsync<NotSupportedException>(() => _player.Run(draw.Drive));

        Assert.False(_player.Sees("scratch"));
    }

    private async Task Draw(int tickets)
    {
        // FixedDraw reads this value when the request is sent, so it has to be set before the
        // draw.
        _gateway.Tickets = tickets;
        await _player.Run(_player.Get<IDrawOmikujiInput>().Drive);
        await _player.Pass(0.5f);
    }

    /// <summary>One stroke across the card at each of these fractions of its height.</summary>
    private async Task Scratch(params float[] heights)
    {
        var card = _player.Find<PaintableImage>().ScreenRect;
        // Turns fractions into screen positions: on a card that starts at 100 and is 200 high,
        // 0.15 gives 130.
        foreach (var y in heights.Select(height => card.Top + (height * card.Height)))
        {
            // The stroke ends 20 beyond the right edge, so it rubs the card up to its border.
            await _player.DragBetween(new Vector2(card.Left + 5, y), new Vector2(card.Right + 20, y));
        }
    }

    private sealed class FixedDraw : IMyOmikujiGateway
    {
        public int Tickets { get; set; }

        public Task<MyOmikujiResult> SendAsync(CancellationToken cancelToken) =>
            Task.FromResult(new MyOmikujiResult(Tickets));
    }
}
