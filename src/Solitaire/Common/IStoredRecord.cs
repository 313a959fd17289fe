using System.Diagnostics.CodeAnalysis;

namespace Solitaire.Common;

/// <summary>
/// A record that the preferences hold field by field, found by the names of its properties; the native compiler keeps
/// them for every type that says so. A record inside one says so too.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
public interface IStoredRecord;
