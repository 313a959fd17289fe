/*
 * Tells the player about a lost connection by switching visibility alone, with no animation and no
 * hide event, since it derives from Dialog directly.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Solitaire.Launch.Domain;

namespace Solitaire.Launch.Presentation.Popups;

/// <summary>Says that the device is offline, until the player closes it.</summary>
public sealed class NetworkDisconnectedPopup : Dialog, IShowDisconnectedOutput
{
    public NetworkDisconnectedPopup()
        : base(Engine.Graphics.Layer.RootPopups)
    {
        var close = Ui.PlainButton("閉じる").Named("close");
        Panel.With(
            Ui.Badge(Icons.Offline, Palette.Red),
            Ui.Title("インターネット未接続"),
            Ui.Message("ネットワークに接続されていません。\n通信環境をご確認ください。"),
            close);
        close.OnClick.Runs(Hide);
        // PopupBase, which starts its popups hidden, is not in play here, so the constructor does
        // it.
        Hide();
    }

    public void Show() => Visible = true;

    public void Hide() => Visible = false;
}
