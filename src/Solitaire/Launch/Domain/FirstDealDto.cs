using Solitaire.Common;

namespace Solitaire.Launch.Domain;

/// <summary>A game's first deal, each pile as card ids joined by commas, for a start over to replay.</summary>
public sealed record FirstDealDto : IStoredRecord
{
    public string Lane1 { get; set; } = "";

    public string Lane2 { get; set; } = "";

    public string Lane3 { get; set; } = "";

    public string Lane4 { get; set; } = "";

    public string Lane5 { get; set; } = "";

    public string Lane6 { get; set; } = "";

    public string Lane7 { get; set; } = "";

    public string DrawPile { get; set; } = "";

    /// <summary>The ids of lane 0 to 6; none for another index.</summary>
    public string[]? GetLaneAt(int index) =>
        new[] { Lane1, Lane2, Lane3, Lane4, Lane5, Lane6, Lane7 }.ElementAtOrDefault(index)?.Split(',');

    public string[] GetDrawPile() => DrawPile.Split(',');
}
