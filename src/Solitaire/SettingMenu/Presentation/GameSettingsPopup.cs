/*
 * Leads from one menu to the four setting popups and keeps the view model in step with them. A tap
 * on a row passes the model's current value to its popup, and each choice made there is written
 * back to the model. Nothing is saved here; SettingMenuController binds the choices to the setters
 * that do so.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using R3;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.SettingMenu.Adapter;

namespace Solitaire.SettingMenu.Presentation;

/// <summary>Opens the popup of each setting at the latest choice, and stays open behind it.</summary>
public sealed class GameSettingsPopup : PopupBase
{
    /// <summary>
    /// Starts as a model of default values, so the field is not null before Show brings the real
    /// one.
    /// </summary>
    private SettingMenuViewModel _viewModel = new();

    public GameSettingsPopup(
        BgmSelectingPopup bgmPopup,
        CardThemeSelectingPopup cardPopup,
        BgThemeSelectingPopup backgroundPopup,
        VibrationSettingPopup vibrationPopup)
    {
        var bgm = Ui.MenuRow("BGM", Icons.Music, Palette.Pink, Styles.Well).Named("bgm");
        var cards = Ui.MenuRow("カード", Icons.Cards, Palette.Blue, Styles.Well).Named("card-theme");
        var background = Ui.MenuRow("背景", Icons.Picture, Palette.Green, Styles.Well).Named("background-theme");
        var vibration = Ui.MenuRow("バイブレーション", Icons.Vibration, Palette.Teal, Styles.Well).Named("vibration");
        var close = Ui.PlainButton("閉じる").Named("close");
        Panel.With(Ui.Title("ゲーム設定"), bgm, cards, background, vibration, close);

        // The lambda reads the field at the time of the tap, so it uses whichever model Show set
        // last.
        bgm.OnClick.Runs(() => bgmPopup.ShowAt(_viewModel.BgmIndex));
        cards.OnClick.Runs(() => cardPopup.ShowAt(_viewModel.CardThemeIndex, _viewModel.CardNumberThemeIndex));
        background.OnClick.Runs(() => backgroundPopup.ShowAt(_viewModel.BgThemeIndex));
        vibration.OnClick.Runs(() => vibrationPopup.ShowAt(_viewModel.VibrationOn));
        close.OnClick.Runs(Hide);

        // With BgmIndex at 0, picking 2 writes 2 here, and the next tap on the row opens the popup
        // at 2.
        bgmPopup.OnChangeBgm.Subscribe(index => _viewModel.BgmIndex = index);
        cardPopup.OnChangeCardTheme.Subscribe(index => _viewModel.CardThemeIndex = index);
        cardPopup.OnChangeCardNumberTheme.Subscribe(index => _viewModel.CardNumberThemeIndex = index);
        backgroundPopup.OnChangeBg.Subscribe(index => _viewModel.BgThemeIndex = index);
        vibrationPopup.OnSetVibration.Subscribe(isOn => _viewModel.VibrationOn = isOn);
    }

    public void Show(SettingMenuViewModel viewModel)
    {
        // The caller's own object is kept, not a copy, so later choices change it too. It is set
        // before the popup opens.
        _viewModel = viewModel;
        Show();
    }
}
