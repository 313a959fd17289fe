using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json.Serialization;

namespace OV.PointSystem;

/// <summary>The data of a reply. Its text form is fit for a log: it never holds a token or a gift code.</summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
public abstract record PSResult
{
    /// <summary>
    /// The fields in the order of the reply's keys: a base record's before its own, each in the order written, unless
    /// <see cref="JsonPropertyOrderAttribute"/> moves one.
    /// </summary>
    public sealed override string ToString() => $"{GetType().FullName}\n" + string.Concat(GetType().GetProperties()
        .Select((property, written) => (property, written))
        .Where(field => !field.property.IsDefined(typeof(UnlistedAttribute)))
        .OrderBy(field => field.property.GetCustomAttribute<JsonPropertyOrderAttribute>()?.Order ?? 0)
        .ThenBy(field => Depth(field.property.DeclaringType!))
        .ThenBy(field => field.written)
        .Select(field => FormattableString.Invariant($"{field.property.Name} = {field.property.GetValue(this)}\n")));

    private static int Depth(Type type) => type.BaseType is { } parent ? Depth(parent) + 1 : 0;
}

/// <summary>Leaves a property out of a result's text form.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class UnlistedAttribute : Attribute;
