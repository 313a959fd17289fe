using Engine.Graphics;
using Engine.Nodes;
using Engine.Widgets;
using Engine.World;
using SkiaSharp;

namespace Solitaire.Launch.Presentation.Theme;

public interface IThemeChanger
{
    void Initialize();

    void SetThemeAt(int index);
}

/// <summary>Switches one decoration to the entry of a background theme.</summary>
public abstract class ThemeChanger : IThemeChanger
{
    public virtual void Initialize()
    {
    }

    public abstract void SetThemeAt(int index);
}

/// <summary>A changer with one entry for each theme. A theme without an entry changes nothing.</summary>
public abstract class ThemeChanger<T>(IReadOnlyList<T> entries) : ThemeChanger
{
    public override void SetThemeAt(int index)
    {
        if (index >= 0 && index < entries.Count)
        {
            Apply(entries[index]);
        }
    }

    protected abstract void Apply(T entry);
}

public sealed class ThemeColorChanger(Visual graphic, IReadOnlyList<SKColor> colors) : ThemeChanger<SKColor>(colors)
{
    protected override void Apply(SKColor entry) => graphic.Color = entry;
}

public sealed class ThemeImageChanger(Image image, IReadOnlyList<Sprite> sprites) : ThemeChanger<Sprite>(sprites)
{
    protected override void Apply(Sprite entry) => image.Sprite = entry;
}

public sealed class ThemeSpriteChanger(SpriteRenderer renderer, IReadOnlyList<Sprite> sprites)
    : ThemeChanger<Sprite>(sprites)
{
    protected override void Apply(Sprite entry) => renderer.Sprite = entry;
}

/// <summary>Only points its target at the theme's object; nothing is shown or hidden.</summary>
public sealed class ThemeObjectChanger(Node? target, IReadOnlyList<Node> objects) : ThemeChanger<Node>(objects)
{
    public Node? Target { get; private set; } = target;

    protected override void Apply(Node entry) => Target = Target is null ? null : entry;
}

/// <summary>Gives a control the theme's state colours. A state without an entry becomes transparent.</summary>
public sealed class ThemeSelectableColorChanger(Selectable selectable) : ThemeChanger
{
    public IReadOnlyList<SKColor> NormalColors { get; init; } = [];

    public IReadOnlyList<SKColor> HighlightColors { get; init; } = [];

    public IReadOnlyList<SKColor> PressedColors { get; init; } = [];

    public IReadOnlyList<SKColor> SelectedColors { get; init; } = [];

    public IReadOnlyList<SKColor> DisabledColors { get; init; } = [];

    public override void SetThemeAt(int index) => selectable.Colors = selectable.Colors with
    {
        Normal = NormalColors.ElementAtOrDefault(index),
        Highlighted = HighlightColors.ElementAtOrDefault(index),
        Pressed = PressedColors.ElementAtOrDefault(index),
        Selected = SelectedColors.ElementAtOrDefault(index),
        Disabled = DisabledColors.ElementAtOrDefault(index),
    };
}

/// <summary>Applies a theme to a list of changers.</summary>
public sealed class ThemeController
{
    private List<ThemeChanger> _changers = [];

    public void SetThemeChangers(IEnumerable<ThemeChanger> themeChangers) => _changers = [.. themeChangers];

    public void Initialize() => _changers.ForEach(changer => changer.Initialize());

    public void ChangeTheme(int index) => _changers.ForEach(changer => changer.SetThemeAt(index));
}
