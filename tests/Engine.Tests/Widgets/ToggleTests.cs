/*
 * Checks toggles alone and in a group. The group test taps named toggles through a Player and logs
 * their change events in order; the other changes a lone toggle in code and compares its two looks
 * with the events raised.
 */
using Engine.Nodes;
using Engine.Widgets;
using Harness;
using R3;

namespace Engine.Tests.Widgets;

public sealed class ToggleTests
{
    [Theory]
    [InlineData(false, "a on, a off, b on")]
    [InlineData(true, "a on, a off, b on, b off")]
    public async Task A_group_keeps_one_toggle_on_and_reports_each_change_once(bool allowSwitchOff, string expected)
    {
        using var app = new Player();
        var group = new ToggleGroup { AllowSwitchOff = allowSwitchOff };
        var row = app.Add(new Canvas()).Add(new Row());
        var changes = new List<string>();
        foreach (var name in new[] { "a", "b" })
        {
            row.Add(group.Add(new Toggle(new Widget()).Named(name).Growing()))
                .OnValueChanged.Subscribe(isOn => changes.Add($"{name} {(isOn ? "on" : "off")}"));
        }

        // Tapping b turns a off before b on. The second tap on b changes something only when the
        // group allows switching off.
        await app.Tap("a");
        await app.Tap("b");
        await app.Tap("b");

        Assert.Equal(expected, string.Join(", ", changes));
    }

    [Fact]
    public void A_toggle_can_change_its_look_without_telling()
    {
        var (on, off) = (new Widget(), new Widget());
        var toggle = new Toggle(on, off);
        using var changes = toggle.OnValueChanged.ToLiveList();
        Assert.Equal((false, true), (on.Visible, off.Visible));

        toggle.SetWithoutNotify(true);
        // The toggle is already on, so this assignment must raise no event either.
        toggle.IsOn = true;

        Assert.Equal((true, false), (on.Visible, off.Visible));
        Assert.Empty(changes);
    }
}
