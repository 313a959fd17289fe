using System.Globalization;
using Engine.Scenes;
using OV.OfferWallView.View;
using OV.PointSystem;
using Solitaire.Advertisement.Domain;
using Solitaire.Launch.Domain;

namespace Solitaire.OfferWall.Adapter;

/// <summary>Opens the offer wall for the registered user, with the banner ad out of the way.</summary>
public sealed class OfferWallController(
    OfferWallViewMain main,
    IOVOfferWallRequest owRequest,
    IShowBannerInputPort showBanner,
    UserEntity userEntity) : IEntryPoint
{
    public void Start()
    {
        showBanner.Stop();
        main.Initialize(int.Parse(userEntity.UserId, CultureInfo.InvariantCulture), owRequest);
        main.ChangeCanvas(OfferWallViewMain.CanvasType.CampaignList);
    }
}
