/*
 * Builds four setting popups on the shared row of tiles. Each constructor hands AddRow its public
 * setter as the report and keeps the action it returns for marking a value. ShowAt opens the popup
 * and then marks the current value, which turns its tile on and so sends that value through the
 * setter and out of the observable, just as a player's tap does. Subscribers therefore hear the
 * current value once on opening, before any choice is made.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Domain;
using Solitaire.SettingMenu.Adapter;

namespace Solitaire.SettingMenu.Presentation;

/// <summary>Offers the two music tracks and silence.</summary>
public sealed class BgmSelectingPopup : SelectingPopup, IBgmSelector
{
    private readonly Subject<int> _chosen = new();
    private readonly Action<int> _mark;

    /// <summary>
    /// The type argument is spelled out because the choices are written as bare new(...), which
    /// gives the compiler their type only through AddRow.
    /// </summary>
    public BgmSelectingPopup()
        : base("BGM") => _mark = AddRow<int>(
            SetBgm,
            new(0, "bgm-1", "おさんぽ", Ui.Badge(Icons.Music, Palette.Pink)),
            new(1, "bgm-2", "ゆうぐれ", Ui.Badge(Icons.Music, Palette.Violet)),
            new(PlayerStatusEntity.BgmOff, "bgm-off", "オフ", Ui.Badge(Icons.MusicOff, Palette.Grey)));

    public Observable<int> OnChangeBgm => _chosen;

    public void ShowAt(int index)
    {
        Show();
        // Any index other than 0 or 1 counts as silence: 5 lights the off tile, and BgmOff, not 5,
        // is what OnChangeBgm then reports.
        _mark(index is 0 or 1 ? index : PlayerStatusEntity.BgmOff);
    }

    public void SetBgm(int index) => _chosen.OnNext(index);
}

/// <summary>Offers the background themes, each as a small copy of its picture.</summary>
public sealed class BgThemeSelectingPopup : SelectingPopup, IBgThemeSelector
{
    private static readonly string[] Themes = ["グリーン", "ナイト", "うめ"];

    private readonly Subject<int> _chosen = new();
    private readonly Action<int> _mark;

    /// <summary>
    /// The position in Themes is the value reported, while the tile's name counts from one: the
    /// second entry has value 1 and name background-2. Reordering the array changes what a stored
    /// index means.
    /// </summary>
    public BgThemeSelectingPopup()
        : base("背景") => _mark = AddRow(SetTheme, Themes.Select((text, theme) =>
            new Choice<int>(theme, $"background-{theme + 1}", text, Preview(theme))));

    public Observable<int> OnChangeBg => _chosen;

    public void ShowAt(int index)
    {
        Show();
        // The index is not clamped. With three themes, 3 has no tile, so nothing lights up and
        // nothing is reported.
        _mark(index);
    }

    public void SetTheme(int index) => _chosen.OnNext(index);

    private static Image Preview(int theme) => new Image(Backgrounds.OutGame(theme)).Sized(172, 372);
}

/// <summary>Offers the card backs and the card faces.</summary>
public sealed class CardThemeSelectingPopup : SelectingPopup, ICardThemeSelector
{
    private static readonly string[] Backs = ["なみ", "しっぽう", "さくら"];

    private readonly Subject<int> _chosenBack = new();
    private readonly Subject<int> _chosenFace = new();
    private readonly Action<int> _markBack;
    private readonly Action<int> _markFace;

    public CardThemeSelectingPopup()
        : base("カード")
    {
        AddHeading("裏面");
        // Each AddRow call makes a toggle group of its own, so a back and a face can be on at the
        // same time.
        _markBack = AddRow(SetCardTheme, Backs.Select((text, theme) =>
            new Choice<int>(theme, $"card-back-{theme + 1}", text, Preview(CardArt.Back(theme)))));
        AddHeading("表面");
        _markFace = AddRow<int>(
            SetCardNumberTheme,
            new(0, "card-face-1", "シンプル", Preview(CardArt.Face(0, 0, Suit.Heart, 7))),
            new(1, "card-face-2", "クラシック", Preview(CardArt.Face(0, 1, Suit.Heart, 7))));
    }

    public Observable<int> OnChangeCardTheme => _chosenBack;

    public Observable<int> OnChangeCardNumberTheme => _chosenFace;

    public void ShowAt(int cardindex, int cardNumIndex)
    {
        Show();
        _markBack(cardindex);
        // Each mark reports on its own stream: ShowAt(2, 0) sends 2 through OnChangeCardTheme and
        // 0 through OnChangeCardNumberTheme.
        _markFace(cardNumIndex);
    }

    public void SetCardTheme(int index) => _chosenBack.OnNext(index);

    public void SetCardNumberTheme(int index) => _chosenFace.OnNext(index);

    /// <summary>
    /// Scales both sides by the same factor, so the card keeps its proportions; a sprite 100 wide
    /// is drawn 125 wide.
    /// </summary>
    private static Image Preview(Sprite card) => new Image(card).Sized(card.Width * 1.25f, card.Height * 1.25f);
}

/// <summary>Switches vibration on or off.</summary>
public sealed class VibrationSettingPopup : SelectingPopup, IVibrationSelector
{
    private readonly Subject<bool> _chosen = new();
    private readonly Action<bool> _mark;

    /// <summary>
    /// With closesByBackdrop false, a tap beside the panel does not hide this popup; the close
    /// button does.
    /// </summary>
    public VibrationSettingPopup()
        : base("バイブレーション", closesByBackdrop: false) => _mark = AddRow<bool>(
            SetVibration,
            new(true, "vibration-on", "オン", Ui.Badge(Icons.Vibration, Palette.Teal)),
            new(false, "vibration-off", "オフ", Ui.Badge(Icons.Close, Palette.Grey)));

    public Observable<bool> OnSetVibration => _chosen;

    public void ShowAt(bool isOn)
    {
        Show();
        _mark(isOn);
    }

    public void SetVibration(bool isOn) => _chosen.OnNext(isOn);
}
