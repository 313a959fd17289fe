/*
 * Offers two buttons that open the same link, which Show receives. Nothing here hides the popup
 * after a press, so the player who returns from the browser still finds it.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Nodes;
using Engine.Tasks;
using R3;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Presentation.Popups;

/// <summary>Tells the player that this version may no longer be used. It cannot be closed.</summary>
public sealed class AppVersionPopup : PopupBase, IAppVersionView
{
    private string _shareLink = "";

    public AppVersionPopup(Browser browser)
        : base(Engine.Graphics.Layer.RootPopups)
    {
        var update = Ui.PrimaryButton("アップデートする", Icons.Download).Named("update");
        var store = Ui.PlainButton("ストアを開く", Icons.Link).Named("store");
        Panel.With(
            Ui.Badge(Icons.Download, Palette.Blue),
            Ui.Title("アップデートのお知らせ"),
            Ui.Message("新しいバージョンが公開されました。\n最新版に更新してお楽しみください。"),
            update,
            store);
        // The lambda reads the field at the moment of the press, so the buttons can be wired
        // before the link is known.
        update.OnClick.Merge(store.OnClick).Runs(() => browser.Open(_shareLink));
    }

    public void Show(string shareLink)
    {
        Show();
        _shareLink = shareLink;
    }
}
