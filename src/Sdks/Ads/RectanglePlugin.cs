namespace Sdks.Ads;

/// <summary>The ad network whose plug-in keeps each of its slots filled by itself.</summary>
public interface IRectanglePlugin
{
    IPluginSlot CreateSlot(PluginSlotSettings settings);
}

public interface IPluginSlot
{
    bool CanBeCalled { get; }

    void Initialize();

    void Show();

    void Hide();
}

/// <summary>A slot's settings, in the plug-in's own words.</summary>
/// <param name="MessageReceiver">The name of the scene object that the plug-in sends its messages to.</param>
public sealed record PluginSlotSettings(
    string LocationId,
    string AdType,
    IReadOnlyList<int> Margin,
    string Horizontal,
    string Vertical,
    string MessageReceiver);
