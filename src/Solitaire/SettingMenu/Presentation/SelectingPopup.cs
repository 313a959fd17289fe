using Art;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.SettingMenu.Presentation;

/// <summary>One value of a setting, and the tile that offers it.</summary>
public sealed record Choice<T>(T Value, string Name, string Text, Widget Preview);

/// <summary>
/// A popup with rows of tiles, one row to a setting. No tile is on while it is hidden, so marking the current value
/// reports that value once.
/// </summary>
public abstract class SelectingPopup : PopupBase
{
    private readonly Column _rows = new(24);
    private readonly List<Toggle> _tiles = [];

    protected SelectingPopup(string title, bool closesByBackdrop = true)
    {
        var close = Ui.PlainButton("閉じる").Named("close");
        Panel.With(Ui.Title(title), _rows, close);
        (closesByBackdrop ? close.OnClick.Merge(Backdrop.OnClick) : close.OnClick).Runs(Hide);
    }

    public override void Show()
    {
        base.Show();
        _tiles.ForEach(tile => tile.Group!.AllowSwitchOff = false);
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var tile in _tiles)
        {
            tile.Group!.AllowSwitchOff = true;
            tile.IsOn = false;
        }
    }

    protected void AddHeading(string text) => _rows.Add(Ui.Line(text, TypeScale.Strong));

    /// <returns>What marks the tile of a value; a value without a tile marks none.</returns>
    protected Action<T> AddRow<T>(Action<T> report, params IEnumerable<Choice<T>> choices)
        where T : notnull
    {
        var (row, group, tiles) = (_rows.Add(new Row(20)), new ToggleGroup(), new Dictionary<T, Toggle>());
        foreach (var choice in choices)
        {
            var tile = tiles[choice.Value] = row.Add(group.Add(Tile(choice)));
            tile.OnValueChanged.Where(isOn => isOn).Subscribe(_ => report(choice.Value));
            _tiles.Add(tile);
        }

        return value => tiles.GetValueOrDefault(value)?.IsOn = true;
    }

    private static Toggle Tile<T>(Choice<T> choice) =>
        Ui.Choice().Named(choice.Name).Tall(choice.Preview.Place.Size.Y + 116).Growing().With(
            new Column(14) { Alignment = Alignment.Center }
                .With(choice.Preview, Ui.Line(choice.Text, TypeScale.Tag.Centered)));
}
