/*
 * Connects the view's buttons to the scene loaders, then opens the screen without making Start
 * wait. Open covers the screen with the loading display until the history has been fetched and
 * shown.
 */
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using R3;
using Solitaire.Launch.Domain;
using Solitaire.PointHistory.Domain;
using Solitaire.SceneManagement.Domain;
using Solitaire.SettingMenu.Domain;

namespace Solitaire.PointHistory.Adapter;

/// <summary>Fetches the history behind the loading screen, and leads on to the other screens.</summary>
public sealed class PointHistoryController(
    Scene scene,
    IPointHistoryView view,
    IShowPointHistoryInput showHistory,
    IShowBgInput background,
    IShowLoadingInputPort loading,
    ILoadSettingMenuSceneInputPort loadSettings,
    ILoadTitleSceneInputPort loadTitle,
    ILoadExchangeSceneInputPort loadExchange) : IEntryPoint
{
    public void Start()
    {
        // The back button and the settings tab lead to the same scene, and the subscriptions end
        // with this one.
        view.OnBack.Merge(view.OnSettingMenu).Runs(loadSettings.Drive).EndsWith(scene);
        view.OnHome.Runs(loadTitle.Drive).EndsWith(scene);
        view.OnLottery.Runs(loadExchange.Drive).EndsWith(scene);
        Open().Forget();
    }

    private async Task Open()
    {
        loading.Drive();
        background.DriveForInGame();
        // Awaited so that the loading display stops after the view has been filled.
        await showHistory.Drive(CancellationToken.None);
        loading.Stop();
    }
}
