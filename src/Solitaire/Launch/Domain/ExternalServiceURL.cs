namespace Solitaire.Launch.Domain;

/// <summary>The maker's pages outside the app, from the settings.</summary>
public sealed record ExternalServiceURL
{
    public string MyTwitter { get; set; } = "";

    /// <summary>The chat account for reporting problems.</summary>
    public string MyLineUrl { get; set; } = "";
}
