using Solitaire.SettingMenu.Domain;

namespace Solitaire.SettingMenu.Adapter;

/// <summary>What the settings screen shows. Its popups write the player's later choices back into it.</summary>
public sealed record SettingMenuViewModel
{
    public int BgmIndex { get; set; }

    public int BgThemeIndex { get; set; }

    public int CardThemeIndex { get; set; }

    public bool VibrationOn { get; set; }

    public int CardNumberThemeIndex { get; set; }

    public string GuidlineText { get; init; } = "";

    public bool IsInReview { get; init; }

    public string NickName { get; init; } = "";

    /// <summary>Nothing sets it, so the campaign's button stays hidden.</summary>
    public bool SpecialCampaignOn { get; init; }

    public string SpecialCampaignURL { get; init; } = "";
}

/// <summary>Hands the settings to the view, in a new model each time.</summary>
public sealed class SettingMenuPresenter(ISettingMenuView view) : IShowSettingMenuOutputPort
{
    public void Visualize(
        int bgmIndex,
        int bgThemeIndex,
        int cardThemeIndex,
        int cardNumTheme,
        bool vibrationOn,
        string guidlineText,
        bool isInReview,
        string nickName) => view.Show(new SettingMenuViewModel
        {
            BgmIndex = bgmIndex,
            BgThemeIndex = bgThemeIndex,
            CardThemeIndex = cardThemeIndex,
            CardNumberThemeIndex = cardNumTheme,
            VibrationOn = vibrationOn,
            GuidlineText = guidlineText,
            IsInReview = isInReview,
            NickName = nickName,
        });
}
