/*
 * Separates the controller from the settings screen and its popups: each interface offers the
 * player's actions as streams, and only ISettingMenuView is also told what to show.
 */
using R3;

namespace Solitaire.SettingMenu.Adapter;

public interface ISettingMenuView
{
    Observable<Unit> OnTapHome { get; }

    /// <summary>The button that leads to the exchange screen.</summary>
    Observable<Unit> OnTapLottery { get; }

    Observable<Unit> OnTapGiftCodeList { get; }

    Observable<Unit> OnTapPointHistory { get; }

    void Show(SettingMenuViewModel viewModel);

    void Hide();
}

public interface IBgmSelector
{
    /// <summary>
    /// A negative index stands for no music, which SetBgm answers by pausing.
    /// </summary>
    Observable<int> OnChangeBgm { get; }
}

public interface IBgThemeSelector
{
    Observable<int> OnChangeBg { get; }
}

public interface ICardThemeSelector
{
    Observable<int> OnChangeCardTheme { get; }

    Observable<int> OnChangeCardNumberTheme { get; }
}

public interface IVibrationSelector
{
    Observable<bool> OnSetVibration { get; }
}

public interface IRepairDataTrigger
{
    Observable<Unit> OnRepairData { get; }
}
