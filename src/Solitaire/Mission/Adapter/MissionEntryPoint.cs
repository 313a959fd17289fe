/*
 * Connects the view's taps and the ad's reward stream to MissionController, each tied to the
 * scene, before the list is first shown. The first show is started without waiting, so Start may
 * return while the date is still being judged.
 */
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using R3;
using Solitaire.Advertisement.Adapter;

namespace Solitaire.Mission.Adapter;

/// <summary>Binds the mission screen to its controller and shows the list.</summary>
public sealed class MissionEntryPoint(Scene scene, IMissionListView view, IMaxAdView ads, MissionController controller)
    : IEntryPoint
{
    public void Start()
    {
        view.OnTapGetButton.Starts(controller.GetReward).EndsWith(scene);
        view.OnTapChallengeButton.Subscribe(controller.Challenge).EndsWith(scene);
        view.OnTapWatchRv.Starts(controller.WatchVideo).EndsWith(scene);
        view.OnTapCloseButton.Runs(controller.Close).EndsWith(scene);
        ads.OnRewardedAdReceiveReward.Starts(_ => controller.ClaimVideo()).EndsWith(scene);
        controller.Show().Forget();
    }
}
