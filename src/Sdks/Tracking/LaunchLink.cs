using Microsoft.Extensions.Configuration;

namespace Sdks.Tracking;

/// <summary>The link that opened the app.</summary>
public interface ILaunchLink
{
    /// <summary>Its query text; empty when there is no link.</summary>
    string GetUrlParameter();
}

/// <summary>Reads the setting "LaunchLink".</summary>
public sealed class LocalLaunchLink(IConfiguration settings) : ILaunchLink
{
    public string GetUrlParameter() => settings["LaunchLink"] ?? "";
}
