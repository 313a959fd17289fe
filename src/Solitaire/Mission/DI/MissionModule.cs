/*
 * Registers the mission state and rules as singletons, so that the mission scene and the other
 * services work on the same UserMissionList and MasterMissionList. The scene's own objects come
 * from MissionLifetimeScope, tied to SceneNames.MissionList.
 */
using Engine.Scenes;
using Solitaire.Mission.Adapter;
using Solitaire.Mission.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Mission.DI;

public sealed class MissionModule : IScopeModule
{
    public void Configure(ScopeBuilder builder) => builder
        .Singleton<MasterMissionList>()
        .Singleton<UserMissionList>()
        .Singleton<MissionListRepository>()
        .Singleton<MissionRecords>()
        .Singleton<MissionPayout>()
        .Singleton<InitializeMissionList>()
        .Singleton<SaveMissionList>()
        .Singleton<JudgeMissionDate>()
        .Singleton<ProgressMission>()
        .Singleton<GetMissionReward>()
        .Singleton<CorrectMissionRewards>()
        .Singleton<ClaimDailyVideo>()
        .Scene<MissionLifetimeScope>(SceneNames.MissionList);
}
