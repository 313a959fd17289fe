using System.Reflection;

namespace OV.PointSystem;

/// <summary>The data of a reply. Its text form is fit for a log: it never holds a token or a gift code.</summary>
public abstract record PSResult
{
    public sealed override string ToString() => $"{GetType().FullName}\n" + string.Concat(GetType().GetProperties()
        .Where(property => !property.IsDefined(typeof(UnlistedAttribute)))
        .OrderBy(property => property.MetadataToken)
        .Select(property => $"{property.Name} = {property.GetValue(this)}\n"));
}

/// <summary>Leaves a property out of a result's text form.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class UnlistedAttribute : Attribute;
