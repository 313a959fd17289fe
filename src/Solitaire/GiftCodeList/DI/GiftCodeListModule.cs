/*
 * Binds the "GiftCodes" configuration section to GiftCodeSettings and ties the scene name
 * SceneNames.GiftCodeList to GiftCodeListLifetimeScope, which registers that scene's services.
 */
using Engine.Scenes;
using Microsoft.Extensions.Configuration;
using Solitaire.GiftCodeList.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.GiftCodeList.DI;

public sealed class GiftCodeListModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Settings("GiftCodes", settings => settings.Get<GiftCodeSettings>())
        .Scene<GiftCodeListLifetimeScope>(SceneNames.GiftCodeList);
}
