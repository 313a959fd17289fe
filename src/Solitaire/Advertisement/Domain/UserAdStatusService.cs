/*
 * Mapperly generates the bodies of the partial methods at build time, matching members by name.
 */
using Riok.Mapperly.Abstractions;
using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Domain;

/// <summary>The ad counters' copies between the live record and its stored form.</summary>
[Mapper]
public static partial class UserAdStatusService
{
    /// <summary>
    /// Checks that each stored member has a place in the live record; live members that are not
    /// stored are allowed.
    /// </summary>
    [MapperRequiredMapping(RequiredMappingStrategy.Source)]
    public static partial void Transfer(UserAdStatusDto from, UserAdStatus to);

    public static UserAdStatusDto Transfer(UserAdStatus from)
    {
        var stored = new UserAdStatusDto();
        Copy(from, stored);
        return stored;
    }

    /// <summary>
    /// The check is reversed for saving: a stored member that the live record does not fill is
    /// reported at build time.
    /// </summary>
    [MapperRequiredMapping(RequiredMappingStrategy.Target)]
    private static partial void Copy(UserAdStatus from, UserAdStatusDto to);
}
