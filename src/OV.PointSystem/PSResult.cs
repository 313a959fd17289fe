using System.Reflection;
using System.Text.Json.Serialization;

namespace OV.PointSystem;

/// <summary>The data of a reply. Its text form is fit for a log: it never holds a token or a gift code.</summary>
public abstract record PSResult
{
    /// <summary>
    /// The fields in the order of the reply's keys: a base record's before its own, each in the order written, unless
    /// <see cref="JsonPropertyOrderAttribute"/> moves one.
    /// </summary>
    public sealed override string ToString() => $"{GetType().FullName}\n" + string.Concat(GetType().GetProperties()
        .Where(property => !property.IsDefined(typeof(UnlistedAttribute)))
        .OrderBy(property => property.GetCustomAttribute<JsonPropertyOrderAttribute>()?.Order ?? 0)
        .ThenBy(property => Depth(property.DeclaringType!))
        .ThenBy(property => property.MetadataToken)
        .Select(property => FormattableString.Invariant($"{property.Name} = {property.GetValue(this)}\n")));

    private static int Depth(Type type) => type.BaseType is { } parent ? Depth(parent) + 1 : 0;
}

/// <summary>Leaves a property out of a result's text form.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class UnlistedAttribute : Attribute;
