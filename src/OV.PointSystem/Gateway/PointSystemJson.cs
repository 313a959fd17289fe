using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Storage;

namespace OV.PointSystem.Gateway;

/// <summary>
/// The records that this project reads and writes as JSON, for the serializer's generator: every request, and every
/// reply in its envelope.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<JsonElement>))]
[JsonSerializable(typeof(UserRequest))]
[JsonSerializable(typeof(AppRequest))]
[JsonSerializable(typeof(AppInfoRequest))]
[JsonSerializable(typeof(UserRegisterRequest))]
[JsonSerializable(typeof(UserUpdateInfoRequest))]
[JsonSerializable(typeof(MissionRequest))]
[JsonSerializable(typeof(PointHistoryRequest))]
[JsonSerializable(typeof(ExchangeInfoDetailRequest))]
[JsonSerializable(typeof(ExchangePointRequest))]
[JsonSerializable(typeof(BannerRequest))]
[JsonSerializable(typeof(BannerListRequest))]
[JsonSerializable(typeof(BannerSearchRequest))]
[JsonSerializable(typeof(SiteInfoDetailRequest))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<UserRegisterResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<UserInfoResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<UserUpdateInfoResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<PointHistoryResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<AppInfoResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<MissionGetResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<MissionActionResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<MissionCompleteResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<MissionFailedResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<ExpiredDueDateResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<ExchangeHistoryResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<ExchangeInfoListResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<ExchangeInfoDetailResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<ExchangePointResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<ExchangeCodeResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<MessageListResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<BannerCategoryListResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<BannerListResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<BannerSearchResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<BannerDetailResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<BannerActionResult>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<BannerPointHistoryResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<SiteInfoListResult[]>))]
[JsonSerializable(typeof(PSGenericGateway.ApiResultDto<SiteInfoDetailResult>))]
internal sealed partial class PointSystemJson : JsonSerializerContext
{
    /// <summary>Every host, the game's and the tests', knows the records before any code of this project runs.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A library's records must be known in every host.")]
    internal static void Know() => Json.Know(Default);
}
