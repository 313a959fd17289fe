/*
 * Connects the settings screen's buttons and its popups' choices to the use cases when the scene
 * starts, then draws the screen. Navigation buttons load another scene, choices go through
 * BindChange to a setter that saves them, and the repair runs behind the loading display. Each
 * subscription made here is tied to the scene through EndsWith, so a new one needs it too.
 */
using Engine.Nodes;
using Engine.Scenes;
using Engine.Tasks;
using R3;
using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;
using Solitaire.SettingMenu.Domain;
using Solitaire.TestFeature;

namespace Solitaire.SettingMenu.Adapter;

/// <summary>Binds the settings screen and its popups to their use cases.</summary>
public sealed class SettingMenuController(
    Scene scene,
    ISettingMenuView view,
    IBgmSelector bgmSelector,
    IBgThemeSelector bgThemeSelector,
    ICardThemeSelector cardThemeSelector,
    IVibrationSelector vibrationSelector,
    IShowSettingMenuInputPort showSettingMenu,
    IRepairDataTrigger repairTrigger,
    ISetBgmInputPort setBgm,
    ISetBgThemeInputPort setBgTheme,
    ISetCardThemeInputPort setCardTheme,
    ISetCardNumberThemeInputPort setCardNumberTheme,
    ISetVibrationInput setVibration,
    IRepairDataInputPort repairData,
    ILoadTitleSceneInputPort loadTitle,
    ILoadExchangeSceneInputPort loadExchange,
    ILoadGiftCodeListSceneInputPort loadGiftCodeList,
    ILoadPointHistorySceneInput loadPointHistory,
    IShowLoadingInputPort loading,
    ICpeTestView cpeTestView,
    ISendTestCpeEventInput sendTestCpeEvent,
    IShowBgInput showBg) : IEntryPoint
{
    /// <summary>
    /// Subscriptions come before the first drawing, so nothing that is raised while the screen is
    /// being shown can be missed.
    /// </summary>
    public void Start()
    {
        view.OnTapHome.Runs(loadTitle.Drive).EndsWith(scene);
        view.OnTapLottery.Runs(loadExchange.Drive).EndsWith(scene);
        view.OnTapGiftCodeList.Runs(loadGiftCodeList.Drive).EndsWith(scene);
        view.OnTapPointHistory.Runs(loadPointHistory.Drive).EndsWith(scene);
        BindChange(bgmSelector.OnChangeBgm, setBgm.Drive);
        BindChange(bgThemeSelector.OnChangeBg, setBgTheme.Drive);
        BindChange(cardThemeSelector.OnChangeCardTheme, setCardTheme.Drive);
        BindChange(cardThemeSelector.OnChangeCardNumberTheme, setCardNumberTheme.Drive);
        BindChange(vibrationSelector.OnSetVibration, setVibration.Drive);
        repairTrigger.OnRepairData.Starts(RepairData).EndsWith(scene);
        cpeTestView.OnCpeTest.Starts(() => sendTestCpeEvent.Drive(CancellationToken.None)).EndsWith(scene);

        showBg.DriveForOutGame();
        showSettingMenu.Drive();
    }

    /// <summary>
    /// Joins a stream of choices to a setter of the same type: a 2 from OnChangeBgm becomes
    /// setBgm.Drive(2, CancellationToken.None). With that token, leaving the scene does not cancel
    /// a save that has begun.
    /// </summary>
    private void BindChange<T>(Observable<T> choices, Func<T, CancellationToken, Task> change) =>
        choices.Starts(choice => change(choice, CancellationToken.None)).EndsWith(scene);

    /// <summary>
    /// The loading display goes up before the first await and comes down once the stored game has
    /// been rewritten.
    /// </summary>
    private async Task RepairData()
    {
        loading.Drive();
        await repairData.Drive(CancellationToken.None);
        loading.Stop();
    }
}
