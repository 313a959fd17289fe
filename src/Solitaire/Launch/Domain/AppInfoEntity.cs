namespace Solitaire.Launch.Domain;

/// <summary>What the points server says about the app.</summary>
public sealed class AppInfoEntity
{
    /// <summary>The days after which earned points expire.</summary>
    public int PointExpiredDays { get; set; }
}
