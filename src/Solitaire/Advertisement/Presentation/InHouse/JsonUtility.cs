/*
 * Turns one entry of a JSON object into a typed value, and reports failure by a false return and a
 * log entry. GetData leaves the work to Read, which hands back a description of the problem or
 * null for success. Only after a problem does GetData write the warning, the requested type and
 * the whole element, which DumpLog prints by calling itself for nested objects and arrays.
 */
using System.Text.Json;
using Engine.Hosting;

namespace Solitaire.Advertisement.Presentation.InHouse;

/// <summary>Reads single values from the in-house ad server's JSON, and logs all of it when one does not fit.</summary>
public static class JsonUtility
{
    /// <summary>A null entry succeeds, with no value, for every type that can be null.</summary>
    public static bool GetData<T>(JsonElement data, string key, out T? value)
    {
        if (Read(data, key, out value) is not { } problem)
        {
            return true;
        }

        Log.Warning($"JsonUtility#GetData {problem}");
        Log.Debug($"JsonUtility#GetData fail type={typeof(T)}  key=[{key}]");
        DumpLog(data);
        return false;
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on anything but an object. An entry
    /// that holds null still counts as present.
    /// </summary>
    public static bool IsKeyData(JsonElement data, string key) =>
        data.ValueKind == JsonValueKind.Object && data.TryGetProperty(key, out _);

    /// <summary>
    /// An empty indent marks the outermost call. Nested calls add four spaces, and a scalar element
    /// prints only the start and end lines.
    /// </summary>
    public static void DumpLog(JsonElement data, string left = "")
    {
        var isTop = left.Length == 0;
        Log.Debug(left + (isTop ? "===== START =========================" : "----- start -------------------------"));
        var entries = data.ValueKind switch
        {
            JsonValueKind.Object => data.EnumerateObject().Select(entry => ($"key[{entry.Name}]", entry.Value)),
            JsonValueKind.Array => data.EnumerateArray().Select((entry, index) => ($"{index}", entry)),
            _ => [],
        };
        foreach (var (label, entry) in entries)
        {
            Log.Debug($"{left}  {label} = [{entry.GetRawText()}] {entry.ValueKind}");
            if (entry.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
            {
                DumpLog(entry, left + "    ");
            }
        }

        Log.Debug(left + (isTop ? "====== END ========================" : "----- end -------------------------"));
    }

    /// <summary>What is wrong with the entry, if anything.</summary>
    private static string? Read<T>(JsonElement data, string key, out T? value)
    {
        value = default;
        if (!IsKeyData(data, key))
        {
            return $"not found key=[{key}]";
        }

        var entry = data.GetProperty(key);
        if (entry.ValueKind == JsonValueKind.Null)
        {
            // The value still holds the default of T, so this tests whether T can be null: string
            // and int? pass, while int has 0 here and is reported.
            return value is null ? null : $"value is null. needType={typeof(T)} key=[{key}]";
        }

        // Convert.ChangeType can't convert to a Nullable type, so int? is converted as int, and a
        // boxed int then matches int? below.
        var wanted = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        try
        {
            object found = entry.ValueKind switch
            {
                JsonValueKind.String => entry.GetString()!,
                JsonValueKind.Number => entry.GetDouble(),
                JsonValueKind.True or JsonValueKind.False => entry.GetBoolean(),
                _ => entry,
            };
            // JSON numbers arrive as double, so 3 becomes 3.0 and then int 3, and 2.5 rounds to 2.
            // Strings are not converted: "5" requested as int is a type mismatch. Objects and
            // arrays stay a JsonElement.
            found = wanted.IsPrimitive && found.GetType().IsPrimitive ? Convert.ChangeType(found, wanted) : found;
            if (found is not T fitting)
            {
                return $"not match type. needType={typeof(T)} valueType={found.GetType()} key=[{key}]";
            }

            value = fitting;
            return null;
        }
        catch (Exception failure)
            when (failure is OverflowException or InvalidCastException or InvalidOperationException)
        {
            // A number outside the wanted range ends here, such as 300 read as byte.
            return $"fail type={typeof(T)} key=[{key}] e={failure.Message}";
        }
    }
}
