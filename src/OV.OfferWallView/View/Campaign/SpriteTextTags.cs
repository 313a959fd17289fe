namespace OV.OfferWallView.View.Campaign;

/// <summary>The markup that draws the point sign inside a text.</summary>
public static class SpriteTextTags
{
    public const string OwPoint = "ow_point";

    private const string Sprite = $"<sprite name=\"{OwPoint}\">";

    /// <param name="size">With 0 or less, the sign is as large as the text around it.</param>
    public static string GetOwPt(int size) => size <= 0 ? Sprite : $"<size={size}>{Sprite}</size>";
}
