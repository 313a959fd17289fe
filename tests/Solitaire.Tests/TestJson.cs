using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Engine.Storage;
using Solitaire.InGameKlondike.Domain;

namespace Solitaire.Tests;

/// <summary>What the tests copy through JSON, as the app would: a board's save, kept apart from the live board.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SolitaireGameViewModel))]
internal sealed partial class TestJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The tests' records must be known before the first test.")]
    internal static void Know() => Json.Know(Default);
}
