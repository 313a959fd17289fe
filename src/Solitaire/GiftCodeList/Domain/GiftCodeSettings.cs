namespace Solitaire.GiftCodeList.Domain;

/// <summary>The deployment values of the gift-code screen.</summary>
public sealed record GiftCodeSettings
{
    /// <summary>The page on which an Amazon gift code is redeemed.</summary>
    public string AmazonUrl { get; set; } = "";
}
