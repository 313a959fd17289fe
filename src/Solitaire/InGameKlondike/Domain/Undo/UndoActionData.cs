using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Hosting;
using Engine.Storage;

namespace Solitaire.InGameKlondike.Domain.Undo;

/// <summary>The undo log in its current format, oldest record first.</summary>
public sealed class UndoActionData
{
    [JsonPropertyName("_paramList")]
    public List<Param> ParamList { get; set; } = [];

    /// <summary>An empty or damaged text gives an empty log: the game can go on without its history.</summary>
    public static UndoActionData FromJson(string text)
    {
        try
        {
            return text == "" ? new UndoActionData() : Json.Read<UndoActionData>(text);
        }
        catch (JsonException damage)
        {
            Log.Warning($"The undo log is damaged: {damage.Message}");
            return new UndoActionData();
        }
    }

    public string ToJson() => Json.Write(this);

    public void AddParam(Param param) => ParamList.Add(param);

    /// <summary>One change: a key of <see cref="UndoActionKeyNames"/> and what it takes to reverse it.</summary>
    public readonly record struct Param(
        [property: JsonPropertyName("_key")] string? Key,
        [property: JsonPropertyName("_value")] string? Value);
}
