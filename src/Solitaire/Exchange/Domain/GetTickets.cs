using Engine.Tasks;
using OV.PointSystem;

namespace Solitaire.Exchange.Domain;

public interface IGetTicketInputPort
{
    Task Drive(CancellationToken cancelToken, bool must = false);
}

/// <summary>Reads the balance from the points server when it may have changed, or when it must.</summary>
public sealed class GetTickets(IOVPointSystemRequest request, PointInfoEntity balance) : IGetTicketInputPort
{
    public async Task Drive(CancellationToken cancelToken, bool must = false)
    {
        if (must || balance.ShouldSyncData)
        {
            balance.ShouldSyncData = false;
            balance.Point = (await Reply.To<UserInfoResult>(request.SendUserInfo, cancelToken)).Point;
        }
    }
}
