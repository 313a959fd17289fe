using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Widgets;
using Sdks.Ads;

namespace Solitaire.Launch.Presentation.Layout;

/// <summary>The footer that leads between the title, the exchange and the settings.</summary>
public sealed class TabBar : Widget
{
    /// <summary>The height that a screen's content leaves free for the bar and the banner under it.</summary>
    public const float Clearance = AdLayout.BannerHeight + BarHeight + (3 * Gap);

    private const float BarHeight = 140;
    private const float Gap = 20;

    public TabBar()
    {
        Place = Place.BottomBar(BarHeight, Gap, Ui.Margin);
        Add(Ui.ButtonRow(Home, Exchange, Settings));
    }

    public Button Home { get; } = Tab("ホーム", Icons.Home).Named("home");

    public Button Exchange { get; } = Tab("ポイント交換", Icons.Gift).Named("exchange");

    public Button Settings { get; } = Tab("設定", Icons.Settings).Named("settings");

    /// <summary>Shows a tab as the screen that is open.</summary>
    public static void MarkCurrent(Button tab) =>
        tab.Style = Styles.Glass with { Border = Palette.Gold, BorderWidth = 5 };

    private static Button Tab(string text, Sprite icon) => Ui.ToolButton(text, icon).Tall(BarHeight);
}
