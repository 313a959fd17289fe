using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Engine.Storage;

namespace OV.OfferWallView.View.Campaign;

/// <summary>The records that this project reads and writes as JSON, for the serializer's generator.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(BannerStepInfo.Value[]))]
internal sealed partial class OfferWallViewJson : JsonSerializerContext
{
    /// <summary>Every host, the game's and the tests', knows the records before any code of this project runs.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A library's records must be known in every host.")]
    internal static void Know() => Json.Know(Default);
}
