using System.Numerics;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using OV.OfferWallView.View.Campaign;
using OV.OfferWallView.View.Loading;
using R3;

namespace OV.OfferWallView.View.CampaignList;

/// <summary>Shows a list of any length with seven rows, moving each that leaves the view to the other end.</summary>
internal sealed class CampaignContentPool : Widget
{
    /// <summary>From one row to the next. Six of these must cover the view, or a gap opens between two moves.</summary>
    private const float Pitch = CampaignCard.CardHeight + ContentSpace;

    private const float ContentSpace = 20;
    private const int ContentsCount = 7;
    private const int PoolCapacity = 10;

    private readonly Texture2dLoader _texture2dLoader;
    private readonly Func<float> _viewTop;
    private readonly Pool<CampaignContent> _objectPool;
    private readonly List<CampaignContent> _currentContents = [];
    private readonly Subject<int> _selected = new();
    private IReadOnlyList<BannerViewData> _banners = [];

    /// <param name="viewTop">Tells how much of the list lies above the view.</param>
    public CampaignContentPool(Texture2dLoader texture2dLoader, Func<float> viewTop)
    {
        (_texture2dLoader, _viewTop) = (texture2dLoader, viewTop);
        _objectPool = new Pool<CampaignContent>(this, MakeContent, PoolCapacity);
    }

    /// <summary>The banner id of every row that is tapped.</summary>
    public Observable<int> OnSelected => _selected;

    /// <summary>The height of the whole list.</summary>
    public float Length => Pitch * _banners.Count;

    public void CreateContents(IReadOnlyList<BannerViewData> banners)
    {
        _currentContents.ForEach(_objectPool.Return);
        _currentContents.Clear();
        _banners = banners;
        for (var index = 0; index < Math.Min(ContentsCount, banners.Count); index++)
        {
            var content = _objectPool.Take();
            _currentContents.Add(content);
            Put(content, index);
        }
    }

    /// <summary>Moves each row at most once, so a fast scroll is caught up by seven rows a frame.</summary>
    protected override float IdleSeconds => float.PositiveInfinity;

    protected override void OnUpdate(float deltaTime)
    {
        // Whole rows, so that rounding cannot send a row back and forth between the two borders.
        var topBorder = (int)MathF.Floor(_viewTop() / Pitch);
        var bottomBorder = topBorder + ContentsCount;
        foreach (var content in _currentContents)
        {
            var index = content.Model.Index;
            if (index < topBorder && index + ContentsCount < _banners.Count)
            {
                Move(content, index + ContentsCount);
            }
            else if (index >= bottomBorder && index >= ContentsCount)
            {
                Move(content, index - ContentsCount);
            }
        }
    }

    private CampaignContent MakeContent()
    {
        var content = new CampaignContent(_texture2dLoader);
        content.OnSelected.Subscribe(_selected.OnNext);
        return content.At(Place.TopBar(CampaignCard.CardHeight, y: ContentSpace / 2, Ui.Margin));
    }

    private void Move(CampaignContent content, int index)
    {
        var imagePath = content.Model.Banner.ImagePath;
        Put(content, index);

        // Campaigns may share a picture, and a row that is still waiting for it would never get it.
        if (!_currentContents.Exists(other => other.Model.Banner.ImagePath == imagePath))
        {
            _texture2dLoader.Abort(imagePath);
        }
    }

    private void Put(CampaignContent content, int index)
    {
        content.SetBannerModel(new CampaignContent.Dto(index, _banners[index]));
        content.Position = new Vector3(0, index * Pitch, 0);
    }
}
