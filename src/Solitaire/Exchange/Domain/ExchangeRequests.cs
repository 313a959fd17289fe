/*
 * Wraps the points server's callback request for a brand's details in an awaitable call and maps
 * the reply to an ExchangeInfoDto.
 */
using Engine.Tasks;
using OV.PointSystem;

namespace Solitaire.Exchange.Domain;

/// <summary>What the exchange screen asks the points server about a gift brand.</summary>
internal static class ExchangeRequests
{
    public static async Task<ExchangeInfoDto> GetExchangeInfo(
        this IOVPointSystemRequest request, int exchangeInfoId, CancellationToken cancelToken)
    {
        var reply = await Reply.To<ExchangeInfoDetailResult>(
            done => request.SendExchangeInfoDetail(exchangeInfoId, done), cancelToken);
        // Only an ExchangeEnable of exactly 1 counts as available.
        return new ExchangeInfoDto(
            reply.ExchangeInfoId, reply.ExchangeInfoName, reply.GiftFaceValue, reply.ExchangeEnable == 1);
    }
}
