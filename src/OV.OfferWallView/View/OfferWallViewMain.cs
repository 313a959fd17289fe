/*
 * Switches between the list, detail and history canvases and remembers the path taken in
 * _canvasStack, whose top is the canvas on show. Initialize must run first: it connects clicks to
 * navigation and gives each canvas its request and user id. Moves forward and back both go through
 * ChangeCanvas, which pushes the target, sets the header, and shows one canvas while hiding the
 * others. One catalogue and one picture loader are shared by the canvases that need them, and one
 * loading overlay serves all three.
 */
using Engine.Devices;
using Engine.Net;
using Engine.Nodes;
using Engine.Tasks;
using OV.OfferWallView.View.Campaign;
using OV.OfferWallView.View.CampaignDetail;
using OV.OfferWallView.View.CampaignList;
using OV.OfferWallView.View.History;
using OV.OfferWallView.View.Loading;
using OV.PointSystem;
using R3;

namespace OV.OfferWallView.View;

/// <summary>The root of the offer wall: its three canvases, the way back through them, and the catalogue.</summary>
public sealed class OfferWallViewMain : Node, IOfferWallView
{
    /// <summary>
    /// The same instance goes to the list and history canvases and answers Inquiry, so what is
    /// loaded into it once is seen by all of them.
    /// </summary>
    private readonly Catalogue _catalogue = new();
    private readonly Stack<CanvasType> _canvasStack = new();
    private readonly Browser _browser;
    private readonly OfferWallViewHeader _header;
    private readonly CampaignListCanvas _campaignListCanvas;
    private readonly CampaignDetailCanvas _campaignDetailCanvas;
    private readonly HistoryCanvas _historyCanvas;
    private readonly LoadingCanvas _loadingCanvas;
    private readonly IOfferWallCanvas[] _canvasArray;
    private int _userId;
    private string _backSceneName = "";

    public OfferWallViewMain(IHttp http, Browser browser)
    {
        _browser = browser;
        var loader = Add(new Texture2dLoader(http));
        _canvasArray =
        [
            _campaignListCanvas = Add(new CampaignListCanvas(_catalogue, loader)),
            _campaignDetailCanvas = Add(new CampaignDetailCanvas(loader, browser)),
            _historyCanvas = Add(new HistoryCanvas(_catalogue, loader, browser)),
        ];
        _header = Add(new OfferWallViewHeader());
        _loadingCanvas = Add(new LoadingCanvas());
    }

    public enum CanvasType
    {
        CampaignList,
        CampaignDetail,
        History,
    }

    public void SetBackSceneName(string sceneName) => _backSceneName = sceneName;

    /// <summary>Wires the canvases and starts loading the catalogue, which is done once for each visit.</summary>
    public void Initialize(int userId, IOVOfferWallRequest request)
    {
        _userId = userId;
        _header.OnBackButtonClicked.Runs(Back);
        _header.OnInquiryButton.Runs(Inquiry);
        _campaignListCanvas.OnContentClicked.Subscribe(bannerId => SelectCampaignContent(bannerId));
        _campaignListCanvas.OnHistoryButtonClicked.Runs(ShowHistory);
        _historyCanvas.OnContentClicked.Subscribe(entry => SelectCampaignContent(entry.BannerId, entry.SurList));
        foreach (var canvas in _canvasArray)
        {
            canvas.OnWaiting.Subscribe(waiting => _loadingCanvas.Active = waiting);
            canvas.SetOfferWallRequest(request);
            canvas.SetUserId(userId);
        }

        // Comes after the loop, because a canvas asks the server through the request it was given
        // there.
        _campaignListCanvas.Run(_campaignListCanvas.DoLoad);
    }

    /// <summary>
    /// Pushes even when going back, so Back has to remove the target before calling this. Show runs
    /// again on a canvas that is returned to, which makes the history reload its records.
    /// </summary>
    public void ChangeCanvas(CanvasType canvasType, IReadOnlyList<int>? surList = null)
    {
        _canvasStack.Push(canvasType);
        _header.SetTitle(canvasType);
        _header.SetInquiryEnabled(surList is not null && canvasType == CanvasType.CampaignDetail);
        foreach (var canvas in _canvasArray)
        {
            if (canvas.CanvasType == canvasType)
            {
                canvas.Show();
            }
            else
            {
                canvas.Hide();
            }
        }
    }

    /// <param name="surList">The numbers of the steps that the player has achieved, to be marked.</param>
    public void SelectCampaignContent(int bannerId, IReadOnlyList<int>? surList = null)
    {
        // The campaign is set before the canvas is shown. Without step numbers it gets an empty
        // list, not null.
        _campaignDetailCanvas.SetCampaign(bannerId, surList ?? []);
        ChangeCanvas(CanvasType.CampaignDetail);
    }

    public void ShowHistory() => ChangeCanvas(CanvasType.History);

    public void Back()
    {
        // Removes the canvas on show; with nothing on the stack, back does nothing.
        if (!_canvasStack.TryPop(out _))
        {
            return;
        }

        // The one below is popped too, as ChangeCanvas pushes it again. From list, history: both
        // are popped and list is pushed, leaving one entry. The next Back finds nothing below it
        // and leaves.
        if (_canvasStack.TryPop(out var below))
        {
            ChangeCanvas(below);
        }
        else
        {
            Leave();
        }
    }

    public void Leave()
    {
        // Without a scene name there is nowhere to go, and the offer wall stays open.
        if (_backSceneName.Length > 0)
        {
            Host.Scenes.LoadAsync(_backSceneName).Forget();
        }
    }

    /// <summary>Opens the contact page of the partner whose campaign was shown last.</summary>
    public void Inquiry()
    {
        // An id of 0 or less names no partner, so the press opens nothing.
        if (_campaignDetailCanvas.SiteInfoId > 0)
        {
            _browser.Open(_catalogue.ContactUrl(_campaignDetailCanvas.SiteInfoId, _userId));
        }
    }
}
