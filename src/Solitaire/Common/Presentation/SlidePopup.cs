/*
 * Shows a how-to as a popup with one page visible at a time. The constructor builds a page and a
 * dot for each slide up front, and turning only switches which are shown. Show, Progress and Back
 * all go through TurnTo, which bounds the index before UpdateCurrentPage brings pages, dots and
 * buttons in line with it.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.Common.Presentation;

/// <summary>One page of a how-to: a picture composed of widgets, with a heading and a few lines under it.</summary>
public sealed record Slide(string Heading, string Text, params Widget[] Picture);

/// <summary>A how-to that the player leafs through. It always opens on its first page.</summary>
public sealed class SlidePopup : PopupBase
{
    /// <summary>
    /// Picture and text heights are fixed so that slides of different content take the same room.
    /// </summary>
    private const float PictureHeight = 480;
    private const float TextHeight = 170;

    private readonly Button _next = Ui.PrimaryButton("次へ").Named("next");
    private readonly Button _back = Ui.PlainButton("前へ").Named("previous");
    private readonly Button _done = Ui.SecondaryButton("閉じる", Icons.Check).Named("done");
    private readonly Widget[] _pages;
    /// <summary>
    /// Parallel to the pages: one index serves both arrays.
    /// </summary>
    private readonly Box[] _dots;
    private int _currentIndex;

    public SlidePopup(string title, params Slide[] slides)
    {
        var close = Ui.Pressable(null).Named("close").With(Ui.Badge(Icons.Close, Palette.Grey, 72));
        _pages = [.. slides.Select(Page)];
        _dots = [.. slides.Select(_ => new Box().Sized(20, 20))];
        Panel
            .With(new Widget().Tall(72).With(Ui.Title(title), close.At(Place.Right(100, 100, x: -24))))
            .With(_pages)
            .With(new Row(18) { Alignment = Alignment.Center }.With(_dots), Ui.ButtonRow(_back, _next, _done));

        _next.OnClick.Runs(Progress);
        _back.OnClick.Runs(Back);
        _done.OnClick.Runs(Close);
        close.OnClick.Runs(Close);
    }

    public override void Show()
    {
        base.Show();
        TurnTo(0);
    }

    public void Progress() => TurnTo(_currentIndex + 1);

    public void Back() => TurnTo(_currentIndex - 1);

    public void Close() => Hide();

    public void UpdateCurrentPage()
    {
        for (var i = 0; i < _pages.Length; i++)
        {
            _pages[i].Active = i == _currentIndex;
            _dots[i].Style = Styles.Pill(i == _currentIndex ? Palette.Orange : Palette.Rule);
        }

        // The last page offers done in place of next. With three slides, index 0 shows next alone,
        // 1 shows back and next, 2 shows back and done.
        _done.Active = _currentIndex == _pages.Length - 1;
        _next.Active = !_done.Active;
        _back.Visible = _currentIndex > 0 || _done.Active;
    }

    private static Column Page(Slide slide) => new Column(24).With(
        new Column(28) { Style = Styles.Well, Padding = new(36, 0), Alignment = Alignment.Center }
            .Tall(PictureHeight)
            .With(slide.Picture),
        new Label(slide.Heading, TypeScale.Heading.Centered),
        new Label(slide.Text, TypeScale.Body.Centered) { VerticalAlignment = Alignment.Start }.Tall(TextHeight));

    private void TurnTo(int index)
    {
        // Clamping makes a turn past either end stay put. At least one slide is needed: with none
        // the upper bound is -1, below the lower, and Math.Clamp throws.
        _currentIndex = Math.Clamp(index, 0, _pages.Length - 1);
        UpdateCurrentPage();
    }
}
