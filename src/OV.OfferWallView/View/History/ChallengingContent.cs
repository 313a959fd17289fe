using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Devices;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using OV.OfferWallView.View.Campaign;
using OV.OfferWallView.View.Loading;
using OV.PointSystem;
using R3;

namespace OV.OfferWallView.View.History;

/// <summary>One campaign in progress, with a button that leads to its partner's contact page.</summary>
internal sealed class ChallengingContent : CampaignCard
{
    private Dto _dto = null!;

    public ChallengingContent(Texture2dLoader loader, Browser browser)
        : base(loader, pointImage: Ui.Line("合計", TypeScale.Caption))
    {
        this.Tall(CardHeight);
        var helpButton = Ui.Pressable(null).With(Ui.Badge(Icons.Help, Palette.Teal, 68)).Named("help");
        Body.Add(helpButton.Sized(Legibility.SmallestTarget, 100)).OnClick.Runs(() => browser.Open(_dto.ContactUrl));
    }

    public Observable<(int BannerId, IReadOnlyList<int> SurList)> OnSelected =>
        OnClick.Select(_ => (_dto.Latest.BannerId, _dto.SurList));

    public void SetBannerModel(Dto dto)
    {
        var latest = dto.Latest;
        (_dto, Name) = (dto, $"challenge-{latest.BannerId}");
        Fill(latest.BannerName, description: "", latest.TotalPoint, latest.ImagePath, latest.StepCnt > 1);
    }

    /// <param name="Latest">The campaign's newest record.</param>
    /// <param name="SurList">The step numbers of all its records; 0 stands for having started it.</param>
    public sealed record Dto(BannerPointHistoryResult Latest, IReadOnlyList<int> SurList, string ContactUrl)
    {
        public bool IsCompleted() => SurList.Count > Latest.StepCnt;
    }
}
