/*
 * Registers what belongs to one mission scene: the view, and the presenter, controller and entry
 * point that depend on it directly or through others.
 */
using Engine.Scenes;
using Solitaire.Mission.Adapter;
using Solitaire.Mission.Domain;
using Solitaire.Mission.Presentation;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Mission.DI;

public sealed class MissionLifetimeScope : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Node<MissionListView>()
        .Scoped<LoadInGameScene>()
        .Scoped<ShowMissionList>()
        .Scoped<MissionListPresenter>()
        .Scoped<MissionController>()
        .Scoped<MissionEntryPoint>();
}
