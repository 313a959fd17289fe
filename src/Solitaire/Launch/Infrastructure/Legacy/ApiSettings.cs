using Engine.Hosting;

namespace Solitaire.Launch.Infrastructure.Legacy;

/// <summary>Where the old game server is.</summary>
public static class ApiSettings
{
    public const string ApplicationName = "apps/";

    /// <summary>Ends in a slash.</summary>
    public static string BaseUrl => Host.Current.Platform.Settings["LegacyServer:BaseUrl"] ?? "";
}

public static class DataStoreSettings
{
    public static string RootPath => Host.Current.Platform.Environment.DataDir;
}

/// <summary>Where the old client kept its files. None is read or written any more.</summary>
public static class LocalFilePathSettings
{
    public static string RootPath => DataStoreSettings.RootPath + "/";

    public static string CipherFilePath => RootPath + "cipher.json";

    public static string InGameFilePath => RootPath + "in_game.json";

    public static string PlayerStatusFilePath => RootPath + "player_status.json";

    public static string UserFilePath => RootPath + "user.json";
}
