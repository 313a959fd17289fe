namespace Solitaire.GiftCodeList.Domain;

/// <summary>A gift code that the player has received. The date is the text that the server wrote.</summary>
public sealed record GiftCodeEntity(
    int UserId, int ExchangeId, string ExchangeName, string ExchangeCode, string ExchangeDate);

/// <summary>The player's gift codes, newest first. They are fetched at every visit and never stored.</summary>
public sealed class GiftCodeListEntity
{
    public GiftCodeEntity[] GiftCodeList { get; set; } = [];
}
