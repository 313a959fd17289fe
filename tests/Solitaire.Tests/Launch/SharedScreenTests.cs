/*
 * Tests the layout, popup and theme parts that screens share, each on its own and without starting
 * the app. Widgets are added to a bare player, changed inside its Do method, and measured after a
 * step or some passed time has laid them out. The footer test swaps the ad view for a proxy whose
 * banner height it can change midway. The theme test works on plain objects and leaves the player
 * alone.
 */
using System.Numerics;
using System.Reflection;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using Harness;
using SkiaSharp;
using Solitaire.Advertisement.Adapter;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.Launch.Presentation.Theme;

namespace Solitaire.Tests.Launch;

public sealed class SharedScreenTests : IDisposable
{
    // One pixel is two units.
    private readonly Player _player = new(new Machine { ScreenHeight = 1024 });

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 1024)]
    public async Task The_safe_area_avoids_the_insets_but_in_banner_mode_reaches_the_bottom(bool banner, int bottom)
    {
        var area = new SafeAreaAdjuster { IsBannerMode = banner };
        _player.Add(new Canvas().With(area));

        // Twice the screen's size, since only a change of size fits it again.
        _player.Do(() => area.Adjust(new Vector2(946, 2048), new SKRect(20, 100, 926, 2000)));
        await _player.Step();

        // The insets are halved along with the doubled size: 20, 100, 926 and 2000 become 10, 50,
        // 463 and 1000. Banner mode ignores only the bottom inset and ends at 2048 / 2 = 1024.
        Assert.Equal(new SKRectI(10, 50, 463, bottom), SKRectI.Round(area.ScreenRect));
    }

    [Theory]
    [InlineData(50, 1, 210)]
    [InlineData(0, 9.5f, 10)]
    public async Task The_footer_waits_up_to_ten_seconds_for_the_banner_and_sits_above_it(
        float bannerHeight, float hiddenSeconds, float unitsFromBottom)
    {
        // The generated proxy implements IMaxAdView and derives from BannerOnly, hence the cast
        // below; BannerOnly must therefore stay unsealed.
        var ads = DispatchProxy.Create<IMaxAdView, BannerOnly>();
        var footer = new FooterAdjusterInSafeArea(ads);
        _player.Add(new Canvas().With(footer));
        await _player.Pass(hiddenSeconds);
        Assert.False(footer.IsShown);

        ((BannerOnly)ads).Height = bannerHeight;
        // With a banner, the footer appears within 0.6 seconds of the height becoming known.
        // Without one, it is still hidden at 9.5 seconds and shown by 10.1.
        await _player.Pass(0.6f);

        Assert.True(footer.IsShown);
        // A height of 50 at density 2 is 100 pixels, or 200 units; 10 more units of gap make 210,
        // which puts the footer's bottom at 1024 - 105 = 919.
        Assert.Equal(1024 - (unitsFromBottom / 2), footer.ScreenRect.Bottom, tolerance: 0.5);
    }

    [Fact]
    public async Task A_message_closes_at_a_tap_anywhere_unless_locked_and_forgets_a_size_it_was_given()
    {
        var (popup, hides) = (_player.Add(new GenericPopup()), 0);
        using var counting = popup.OnHide.Runs(() => hides++);
        _player.Do(() => popup.Show("", "message"));
        // Where "ok" sits at the usual size; it serves as a tap target while locked and as the
        // reference for the last assertion.
        var usual = await _player.Reach("ok");

        _player.Do(popup.Lock);
        await _player.TapAt(usual);
        Assert.Equal(0, hides);
        _player.Do(popup.Unlock);
        await _player.TapAt(_player.Host.Screen.Size / 2);
        Assert.Equal((1, false), (hides, popup.IsShown));

        _player.Do(() => popup.Show("title", "message", new Vector2(700, 1200)));
        Assert.NotEqual(usual, await _player.Reach("ok"));
        await _player.Tap("ok");
        _player.Do(() => popup.Show("", "message"));
        // The position matches again only if the 700 by 1200 size did not carry over to this Show.
        Assert.Equal(usual, await _player.Reach("ok"));
    }

    [Fact]
    public void A_theme_without_an_entry_leaves_a_colour_alone_and_makes_a_control_transparent()
    {
        var (box, button) = (new Box(), new Button { Colors = ColorSet.Plain with { FadeDuration = 0.3f } });
        var themes = new ThemeController();
        themes.SetThemeChangers(
        [
            new ThemeColorChanger(box, [SKColors.Red, SKColors.Blue]),
            new ThemeSelectableColorChanger(button) { NormalColors = [SKColors.Red, SKColors.Blue, SKColors.Green] },
        ]);

        themes.ChangeTheme(1);
        // The box has colours for themes 0 and 1 only, so theme 2 leaves it blue. The button has a
        // normal colour for theme 2 but none for its other states, which become 0, that is
        // transparent; its fade duration survives.
        themes.ChangeTheme(2);

        Assert.Equal(SKColors.Blue, box.Color);
        Assert.Equal(new ColorSet(SKColors.Green, 0, 0, 0, 0) { FadeDuration = 0.3f }, button.Colors);
    }

    /// <summary>Ads of which nothing is known but the banner's height, on a screen of density 2.</summary>
    private class BannerOnly : DispatchProxy
    {
        public float Height { get; set; }

        /// <summary>
        /// Every member except the density answers with the height as a float, so a call to one
        /// that returns another type would fail at the cast.
        /// </summary>
        protected override object Invoke(MethodInfo? method, object?[]? arguments) =>
            method!.Name == nameof(IMaxAdView.GetScreenDensity) ? 2f : Height;
    }
}
