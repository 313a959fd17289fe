using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Widgets;
using OV.OfferWallView.View.Loading;

namespace OV.OfferWallView.View.Campaign;

/// <summary>A campaign's picture, with a loading mark in its place until it arrives.</summary>
internal sealed class CampaignPicture : Widget
{
    private readonly Texture2dLoader _texture2dLoader;
    private readonly Image _image = new();
    private readonly Box _loadingIcon = new Box(Styles.Well).With(Ui.Icon(Icons.Picture, 80, Palette.Grey));
    private string _imagePath = "";

    public CampaignPicture(Texture2dLoader texture2dLoader)
    {
        _texture2dLoader = texture2dLoader;
        this.With(_image, _loadingIcon.Named("picture-loading"));
    }

    public void Load(string imagePath)
    {
        _imagePath = imagePath;
        Show(null);
        _texture2dLoader.LoadTexture2D(imagePath, (url, texture) =>
        {
            // Rows are reused, so a picture may arrive for a campaign that is no longer here.
            if (url == _imagePath)
            {
                Show(texture);
            }
        });
    }

    private void Show(Sprite? texture) => (_image.Sprite, _loadingIcon.Visible) = (texture, texture is null);
}
