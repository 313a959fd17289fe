using Engine.Scenes;
using Solitaire.GiftCodeList.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.GiftCodeList.DI;

public sealed class GiftCodeListModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Settings<GiftCodeSettings>("GiftCodes")
        .Scene<GiftCodeListLifetimeScope>(SceneNames.GiftCodeList);
}
