using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// Compact JSON for plain records. Members match by exact name and unknown ones are ignored. A member that is missing
/// keeps its initial value, and so does a settable, non-nullable one that is null.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
        Converters = { new LenientInt() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { IgnoreNulls } },
    };

    private static readonly JsonSerializerOptions SnakeCaseOptions =
        new(Options) { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    /// <param name="snakeCase">Whether a member such as <c>UserId</c> goes by the key "user_id".</param>
    public static string Write<T>(T value, bool snakeCase = false) =>
        JsonSerializer.Serialize(value, snakeCase ? SnakeCaseOptions : Options);

    /// <exception cref="JsonException">The text is empty, null, malformed or of another shape.</exception>
    public static T Read<T>(string text, bool snakeCase = false) => Read<T>(Encoding.UTF8.GetBytes(text), snakeCase);

    /// <inheritdoc cref="Read{T}(string, bool)"/>
    public static T Read<T>(ReadOnlySpan<byte> utf8, bool snakeCase = false) =>
        JsonSerializer.Deserialize<T>(
            utf8.StartsWith(Encoding.UTF8.Preamble) ? utf8[Encoding.UTF8.Preamble.Length..] : utf8,
            snakeCase ? SnakeCaseOptions : Options)
        ?? throw new JsonException("The JSON text is null.");

    private static void IgnoreNulls(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property is { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
            {
                property.Set = (owner, value) =>
                {
                    if (value is not null)
                    {
                        set(owner, value);
                    }
                };
            }
        }
    }

    /// <summary>Servers write an integer as a number, as a text or as null.</summary>
    private sealed class LenientInt : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => 0,
                JsonTokenType.String when int.TryParse(reader.GetString(), out var number) => number,
                _ => reader.GetInt32(),
            };

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }
}
