using Engine.Tasks;
using OV.PointSystem;
using Solitaire.Launch.Domain;

namespace Solitaire.Common.OvpsWrapper;

public interface IGetAppInfoInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Learns from the points server how long earned points last.</summary>
public sealed class GetAppInfo(IOVPointSystemRequest request, AppInfoEntity appInfo) : IGetAppInfoInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        var reply = await Reply.To<AppInfoResult>(request.SendAppInfo, cancelToken);
        appInfo.PointExpiredDays = reply.PointExpiredDays;
    }
}

/// <summary>The same without a server. No scope registers it.</summary>
public sealed class GetAppInfoForLocal(AppInfoEntity appInfo) : IGetAppInfoInput
{
    public Task Drive(CancellationToken cancelToken)
    {
        appInfo.PointExpiredDays = 180;
        return Task.CompletedTask;
    }
}
