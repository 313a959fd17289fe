using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Engine.Storage;
using Solitaire.Common.Points;
using Solitaire.InGameKlondike.Domain.Undo;
using Solitaire.Launch.Domain.RemoteData;
using Solitaire.Launch.Infrastructure.Legacy;
using Solitaire.Mission.Domain;

namespace Solitaire.Common;

/// <summary>
/// The records that this project reads and writes as JSON, for the serializer's generator: the saved game's undo log,
/// the remote configuration, the stored journals and the old game server's messages.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UndoActionData))]
[JsonSerializable(typeof(ShuffleUndoDto))]
[JsonSerializable(typeof(TrickUndoDto))]
[JsonSerializable(typeof(CoreJsonResult))]
[JsonSerializable(typeof(ParameterJsonResult))]
[JsonSerializable(typeof(MissionJsonResult))]
[JsonSerializable(typeof(PointsJournalDto))]
[JsonSerializable(typeof(MissionListDto))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(EmptyReply))]
[JsonSerializable(typeof(ProfileReply))]
[JsonSerializable(typeof(MessageReply[]))]
[JsonSerializable(typeof(TicketReply[]))]
[JsonSerializable(typeof(CampaignReply[]))]
[JsonSerializable(typeof(JwtReply))]
[JsonSerializable(typeof(UserReply))]
[JsonSerializable(typeof(ExchangeReply))]
internal sealed partial class SolitaireJson : JsonSerializerContext
{
    /// <summary>Every host, the game's and the tests', knows the records before any code of this project runs.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A library's records must be known in every host.")]
    internal static void Know() => Json.Know(Default);
}
