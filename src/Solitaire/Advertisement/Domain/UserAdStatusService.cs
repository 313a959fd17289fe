using Riok.Mapperly.Abstractions;
using Solitaire.Launch.Domain;
using static Solitaire.Launch.Domain.Occasions;

namespace Solitaire.Advertisement.Domain;

/// <summary>The ad counters' copies and the app-open counter rules. A count-up tells whether an ad is due.</summary>
[Mapper]
public static partial class UserAdStatusService
{
    [MapperRequiredMapping(RequiredMappingStrategy.Source)]
    public static partial void Transfer(UserAdStatusDto from, UserAdStatus to);

    public static UserAdStatusDto Transfer(UserAdStatus from)
    {
        var stored = new UserAdStatusDto();
        Copy(from, stored);
        return stored;
    }

    public static bool CountUpAoaCountAtLaunch(this UserAdStatus status, ExternalAdSettings ads) =>
        (status.AoaCountAtLaunch = Next(status.AoaCountAtLaunch, ads.AoaThresholdAtLaunch)) == 0;

    public static bool CountUpAoaCountAtRestartApps(this UserAdStatus status, ExternalAdSettings ads) =>
        (status.AoaCountAtRestartApps = Next(status.AoaCountAtRestartApps, ads.AoaThresholdAtRestartApp)) == 0;

    [MapperRequiredMapping(RequiredMappingStrategy.Target)]
    private static partial void Copy(UserAdStatus from, UserAdStatusDto to);
}
