/*
 * Shows a notice and lets its caller wait until the player closes it. Show opens the popup with a
 * placeholder, starts the download alongside, and returns a task that ends when the popup is no
 * longer visible. A tap on the picture or on the close button hides it, and the tick box is read
 * at that moment.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Net;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using R3;
using Solitaire.Launch.Presentation.Popups;
using Solitaire.Title.Domain;

namespace Solitaire.Title.Presentation;

/// <summary>A notice picture from the network. The popup opens at once and can be closed without the picture.</summary>
public sealed class InformationPopup : PopupBase, IInformationPopup
{
    private const float PictureHeight = 724;

    private readonly IHttp _http;
    private readonly Button _frame = new Button(Styles.Well).Tall(PictureHeight).Named("information-picture");
    private readonly Image _picture = new Image().Inactive();
    private readonly Image _placeholder = Ui.Icon(Icons.Picture, 160, Palette.Rule);
    private readonly Toggle _noMore = Ui.CheckBox("今日はもう表示しない").Named("no-more");

    public InformationPopup(IHttp http)
    {
        _http = http;
        var close = Ui.PlainButton("閉じる").Named("close");
        Panel.With(Ui.Title("お知らせ"), _frame.With(_placeholder, _picture), close, _noMore);
        // A tap on the picture therefore does two things: it is reported by OnTapAdImage and it
        // closes the popup.
        _frame.OnClick.Merge(close.OnClick).Runs(Hide);
    }

    public Observable<Unit> OnTapAdImage => _frame.OnClick;

    public Observable<Unit> OnNoMoreInformation => OnHide.Where(_ => _noMore.IsOn);

    public Task Show(string imgUrl, CancellationToken cancelToken)
    {
        Show();
        // An empty address starts no download, and the placeholder stays.
        if (imgUrl.Length > 0)
        {
            Run(lifetime => Download(imgUrl, lifetime));
        }

        // The popup must already be visible here, or the wait would end at once.
        return Wait.While(() => Visible, cancelToken);
    }

    private async Task Download(string url, CancellationToken cancelToken)
    {
        // A null result leaves the placeholder and the frame as they are.
        if (await _http.GetPicture(url, cancelToken) is { } picture)
        {
            (_picture.Sprite, _picture.Active, _placeholder.Active, _frame.Style) = (picture, true, false, null);
        }
    }
}
