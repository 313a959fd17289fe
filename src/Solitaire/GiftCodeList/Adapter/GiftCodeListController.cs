using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using R3;
using Solitaire.GiftCodeList.Domain;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;
using Solitaire.SettingMenu.Domain;

namespace Solitaire.GiftCodeList.Adapter;

/// <summary>Binds the gift-code screen and fills it behind the loading screen.</summary>
public sealed class GiftCodeListController(
    Scene scene,
    IGiftCodeListView view,
    IGetGiftCodeListInputPort getList,
    IShowGiftCodeListInputPort showList,
    IShowBgInput background,
    ILoadTitleSceneInputPort loadTitle,
    ILoadExchangeSceneInputPort loadExchange,
    ILoadSettingMenuSceneInputPort loadSettings,
    IShowLoadingInputPort loading) : IEntryPoint
{
    public void Start()
    {
        view.OnBack.Merge(view.OnSettingMenu).Runs(loadSettings.Drive).EndsWith(scene);
        view.OnHome.Runs(loadTitle.Drive).EndsWith(scene);
        view.OnLottery.Runs(loadExchange.Drive).EndsWith(scene);
        scene.Run(Load);
    }

    private async Task Load(CancellationToken cancelToken)
    {
        loading.Drive();
        background.DriveForInGame();

        // The wait notices a cancellation a frame later, when the loading screen may be the next scene's.
        using (cancelToken.Register(loading.Stop))
        {
            await getList.Drive(cancelToken);
        }

        showList.Drive();
        loading.Stop();
    }
}
