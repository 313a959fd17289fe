/*
 * Defines the questions asked before a tool is used or a game is given up. The tool popups differ
 * only in icon, colour and text and get their video button from a common base. Giving up offers no
 * video, so its popup derives from the confirmation popup directly and brings its own button.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using SkiaSharp;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.InGameKlondike.Presentation;

/// <summary>Explains a tool and asks whether to watch a video for it.</summary>
public abstract class ToolPopup(Sprite icon, SKColor color, string title, string message)
    : ConfirmationPopup(Ui.Badge(icon, color), title, message, Ui.PrimaryButton("動画を見る", Icons.Video));

/// <summary>
/// The text promises one use per game, but nothing is counted here: InGameView.Show disables the
/// button once a start-over has been used.
/// </summary>
public sealed class ConfirmStartOverPopup() : ToolPopup(
    Icons.Restart,
    Palette.Blue,
    "最初からやり直す",
    "動画を見ると、同じ配置のまま\n最初からやり直せます。\n使えるのは1ゲームに1回だけです。");

public sealed class ConfirmShufflePopup() : ToolPopup(
    Icons.Shuffle,
    Palette.Teal,
    "シャッフル",
    "動画を見ると、山札と\n裏向きのカードを混ぜて配り直します。");

public sealed class ConfirmTrickPopup() : ToolPopup(
    Icons.Trick,
    Palette.Violet,
    "トリック",
    "動画を見ると、次に必要なカードを1枚、\nどこにあっても組札へ移動します。");

public sealed class ConfirmAutoPopup() : ToolPopup(
    Icons.Auto,
    Palette.Green,
    "オート",
    "動画を見ると、このゲームの間、\n組札に置けるカードを自動で移動します。");

public sealed class GiveupPopup() : ConfirmationPopup(
    Ui.Badge(Icons.Flag, Palette.Red),
    "ギブアップしますか？",
    "このゲームを終了します。\n続きから遊ぶことはできません。",
    Ui.Button("ギブアップ", Icons.Flag, Palette.Red),
    noText: "続ける");
