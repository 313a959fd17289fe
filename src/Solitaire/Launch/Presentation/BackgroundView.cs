/*
 * Keeps one stretched image on the background layer and swaps its sprite by theme index, taken
 * from either the out-game or the in-game set.
 */
using Art.Pictures;
using Engine.Graphics;
using Engine.Widgets;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Presentation;

/// <summary>The picture behind every scene. An unknown theme changes nothing.</summary>
public sealed class BackgroundView : Canvas, IBackgroundView
{
    private readonly Image _picture;

    public BackgroundView()
        : base(Engine.Graphics.Layer.Background) => _picture = Add(new Image { Name = "background", Stretches = true });

    public void Show(int index) => ShowOutGame(index);

    public void ShowOutGame(int index) => Show(Backgrounds.OutGame, index);

    public void ShowInGame(int index) => Show(Backgrounds.InGame, index);

    private void Show(Func<int, Sprite> pictures, int index)
    {
        // Outside 0 to ThemeCount - 1 the lookup is not called at all, so the picture shown before
        // stays.
        if (index is >= 0 and < Backgrounds.ThemeCount)
        {
            _picture.Sprite = pictures(index);
        }
    }
}
