/*
 * Turns the callback-style SendExchangeCode into an awaited reply, then has GiftCodeListService
 * store it reversed in the shared entity. If the await throws, the entity keeps its former list.
 */
using Engine.Tasks;
using OV.PointSystem;

namespace Solitaire.GiftCodeList.Domain;

public interface IGetGiftCodeListInputPort
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Fetches the player's gift codes from the points server.</summary>
public sealed class GetGiftCodeList(IOVPointSystemRequest request, GiftCodeListEntity entity)
    : IGetGiftCodeListInputPort
{
    public async Task Drive(CancellationToken cancelToken) => GiftCodeListService.Transfer(
        await Reply.To<ExchangeCodeResult[]>(request.SendExchangeCode, cancelToken), entity);
}
