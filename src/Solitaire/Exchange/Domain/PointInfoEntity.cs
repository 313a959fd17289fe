namespace Solitaire.Exchange.Domain;

/// <summary>The balance as last read from the points server.</summary>
public sealed class PointInfoEntity
{
    public int Point { get; set; }

    /// <summary>Set by whatever changes the points on the server, so that the next refresh asks for them.</summary>
    public bool ShouldSyncData { get; set; } = true;

    public bool HaveEnoughPoint(int amount) => Point >= amount;
}
