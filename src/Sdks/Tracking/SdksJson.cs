using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Engine.Storage;

namespace Sdks.Tracking;

/// <summary>The records that this project reads and writes as JSON, for the serializer's generator.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TrackedEvent))]
internal sealed partial class SdksJson : JsonSerializerContext
{
    /// <summary>Every host, the game's and the tests', knows the records before any code of this project runs.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A library's records must be known in every host.")]
    internal static void Know() => Json.Know(Default);
}
