using System.Numerics;
using Engine.Graphics;
using R3;

namespace Engine.Widgets;

/// <summary>A control that a tap switches on or off. It shows one of two looks.</summary>
public class Toggle : Selectable
{
    private readonly Subject<bool> _changed = new();
    private readonly Widget _onLook;
    private readonly Widget? _offLook;

    public Toggle(Widget onLook, Widget? offLook = null, BoxStyle? style = null)
        : base(style)
    {
        _offLook = offLook is null ? null : Add(offLook);
        _onLook = Add(onLook);
        SetWithoutNotify(false);
    }

    /// <summary>Every change, whether by a tap or from code.</summary>
    public Observable<bool> OnValueChanged => _changed;

    public ToggleGroup? Group { get; internal set; }

    public bool IsOn
    {
        get => _onLook.Visible;
        set
        {
            if (value == IsOn || (!value && Group?.MayBeOff(this) == false))
            {
                return;
            }

            SetWithoutNotify(value);
            if (value)
            {
                Group?.SwitchOffAllBut(this);
            }

            _changed.OnNext(value);
        }
    }

    public void SetWithoutNotify(bool isOn)
    {
        _onLook.Visible = isOn;
        _offLook?.Visible = !isOn;
    }

    protected internal override void OnTap(Vector2 localPoint)
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on may be switched off without another taking its place.</summary>
    public bool AllowSwitchOff { get; set; }

    public T Add<T>(T toggle)
        where T : Toggle
    {
        toggle.Group = this;
        _toggles.Add(toggle);
        return toggle;
    }

    internal bool MayBeOff(Toggle toggle) => AllowSwitchOff || _toggles.Any(other => other != toggle && other.IsOn);

    internal void SwitchOffAllBut(Toggle toggle) =>
        _toggles.FindAll(other => other != toggle).ForEach(other => other.IsOn = false);
}
