/*
 * Shows four figures in a grid of two rows with a thin rule between them. The labels are created
 * empty and placed once; the write-only properties then replace their text, adding the unit where
 * there is one.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Widgets;

namespace Solitaire.Title.Presentation;

/// <summary>The player's four statistics.</summary>
public sealed class PlayerResultsDisplay : Box
{
    private readonly Label _playCount = Figure();
    private readonly Label _winCount = Figure();
    private readonly Label _winRate = Figure();
    private readonly Label _bestTime = Figure();

    public PlayerResultsDisplay()
        : base(Styles.Glass) => Add(new Column { Padding = new(24, 14) }.With(
            new Row().Growing().With(Cell("プレイ回数", Icons.Cards, _playCount), Cell("勝利数", Icons.Trophy, _winCount)),
            new Box(Styles.GlassRule).Tall(2),
            new Row().Growing().With(Cell("勝率", Icons.Percent, _winRate), Cell("ベストタイム", Icons.Clock, _bestTime))));

    /// <summary>
    /// Takes the bare number and adds the unit, so 12 reads "12 回".
    /// </summary>
    public int PlayCount { set => _playCount.Text = $"{value} 回"; }

    public int WinCount { set => _winCount.Text = $"{value} 勝"; }

    /// <summary>
    /// Expects whole percent, not a fraction: a rate of 0.456 arrives from the presenter as 45 and
    /// reads "45 %".
    /// </summary>
    public int WinRate { set => _winRate.Text = $"{value} %"; }

    /// <summary>
    /// Takes text that is already formatted, so it is shown unchanged.
    /// </summary>
    public string BestTime { set => _bestTime.Text = value; }

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    private static Label Figure() => Ui.Line("", TypeScale.Figure.OnDark().Centered);

    private static Column Cell(string caption, Sprite icon, Label figure) =>
        new Column(4) { Alignment = Alignment.Center }
            .Growing()
            .With(Ui.Caption(caption, icon, TypeScale.Tag.In(Palette.Gold)), figure);
}
