/*
 * Registers the view, footer, use cases, presenter and controller of the gift-code scene.
 * GetGiftCodeList fills the GiftCodeListEntity that ShowGiftCodeList later reads, so both must
 * receive the same instance, hence its single scoped registration.
 */
using Engine.Scenes;
using Solitaire.GiftCodeList.Adapter;
using Solitaire.GiftCodeList.Domain;
using Solitaire.GiftCodeList.Presentation;
using Solitaire.Launch.Presentation.Layout;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.GiftCodeList.DI;

public sealed class GiftCodeListLifetimeScope : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Node<GiftCodeListView>()
        .Node<FooterAdjusterInSafeArea>()
        .Scoped<LoadExchangeScene>()
        .Scoped<LoadSettingMenuScene>()
        .Scoped<GiftCodeListEntity>()
        .Scoped<GetGiftCodeList>()
        .Scoped<ShowGiftCodeList>()
        .Scoped<GiftCodeListPresenter>()
        .Scoped<GiftCodeListController>();
}
