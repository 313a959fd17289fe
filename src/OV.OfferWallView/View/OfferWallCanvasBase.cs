using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using OV.PointSystem;
using R3;
using static OV.OfferWallView.View.OfferWallViewMain;

namespace OV.OfferWallView.View;

/// <summary>One of the screens that the offer wall switches between.</summary>
internal interface IOfferWallCanvas
{
    CanvasType CanvasType { get; }

    /// <summary>True when the canvas starts waiting for the points server, false when it has its reply.</summary>
    Observable<bool> OnWaiting { get; }

    void Show();

    void Hide();

    void SetOfferWallRequest(IOVOfferWallRequest request);

    void SetUserId(int userId);
}

/// <summary>A screen of the offer wall: hidden at first, and able to ask the points server.</summary>
internal abstract class OfferWallCanvasBase : Canvas, IOfferWallCanvas
{
    private readonly Subject<bool> _waiting = new();

    protected OfferWallCanvasBase(CanvasType canvasType) => (CanvasType, Visible) = (canvasType, false);

    public CanvasType CanvasType { get; }

    public Observable<bool> OnWaiting => _waiting;

    protected IOVOfferWallRequest Request { get; private set; } = null!;

    protected int UserId { get; private set; }

    public virtual void Show() => Visible = true;

    public virtual void Hide() => Visible = false;

    public void SetOfferWallRequest(IOVOfferWallRequest request) => Request = request;

    public void SetUserId(int userId) => UserId = userId;

    /// <summary>The scroll view of a canvas that is one column of blocks below the header.</summary>
    protected static ScrollView Page(params IEnumerable<Widget> blocks) =>
        Ui.Scroll(new Column(24) { Padding = new(Ui.Margin, 16) }.With(blocks))
            .At(Place.Fill(0, Ui.HeaderHeight, 0, 0));

    /// <summary>Waits for one reply under the loading overlay, through any number of failures and retries.</summary>
    protected async Task<T> Ask<T>(Action<Action<T>> send, CancellationToken cancelToken)
    {
        _waiting.OnNext(true);
        var reply = await Reply.To(send, cancelToken);
        _waiting.OnNext(false);
        return reply;
    }
}
