using System.Collections.Immutable;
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
/// <remarks>
/// Each project lists the records that it reads and writes in a context of the serializer's generator, and makes it
/// known with <see cref="Know"/> before its code runs; a record of no known context cannot be read or written. The
/// generator gives an init-only property whose key is missing its type's default, not its initial value, so the
/// properties of a record that is read are settable.
/// </remarks>
public static class Json
{
    private static ImmutableArray<IJsonTypeInfoResolver> _known = [];

    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
        Converters = { new LenientInt() },
        TypeInfoResolver = new KnownRecords().WithAddedModifier(IgnoreNulls),
    };

    private static readonly JsonSerializerOptions SnakeCaseOptions =
        new(Options) { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    /// <summary>Makes a project's records readable and writable; knowing a context again changes nothing.</summary>
    public static void Know(JsonSerializerContext records) =>
        ImmutableInterlocked.Update(ref _known, known => known.Contains(records) ? known : known.Add(records));

    /// <param name="snakeCase">Whether a member such as <c>UserId</c> goes by the key "user_id".</param>
    public static string Write<T>(T value, bool snakeCase = false)
    {
        var options = snakeCase ? SnakeCaseOptions : Options;
        return value is null || typeof(T) == typeof(object)
            ? JsonSerializer.Serialize(value, options.GetTypeInfo(value?.GetType() ?? typeof(object)))
            : JsonSerializer.Serialize(value, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)));
    }

    /// <exception cref="JsonException">The text is empty, null, malformed or of another shape.</exception>
    public static T Read<T>(string text, bool snakeCase = false) => Read<T>(Encoding.UTF8.GetBytes(text), snakeCase);

    /// <inheritdoc cref="Read{T}(string, bool)"/>
    public static T Read<T>(ReadOnlySpan<byte> utf8, bool snakeCase = false) =>
        JsonSerializer.Deserialize(
            utf8.StartsWith(Encoding.UTF8.Preamble) ? utf8[Encoding.UTF8.Preamble.Length..] : utf8,
            (JsonTypeInfo<T>)(snakeCase ? SnakeCaseOptions : Options).GetTypeInfo(typeof(T)))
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

    /// <summary>The records of every context made known so far, looked up in the order they came.</summary>
    private sealed class KnownRecords : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var context in _known)
            {
                if (context.GetTypeInfo(type, options) is { } found)
                {
                    return found;
                }
            }

            return null;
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
