/*
 * Registers the offer wall's scene under its name, with a scope that supplies the view node and
 * the controller. The controller takes that view in its constructor, so the scope needs both.
 */
using Engine.Scenes;
using OV.OfferWallView.View;
using Solitaire.OfferWall.Adapter;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.OfferWall.DI;

public sealed class OfferWallModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder.Scene<OfferWallLifeTimeScope>(SceneNames.OfferWall);
}

/// <summary>The scope of the offer wall's scene.</summary>
public sealed class OfferWallLifeTimeScope : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Node<OfferWallViewMain>()
        .Singleton<OfferWallController>();
}
