using Engine.Hosting;
using Microsoft.Extensions.Configuration;

namespace Solitaire.Desktop;

/// <summary>The settings of the program itself. The features read theirs from the same sources.</summary>
internal sealed record DesktopSettings
{
    /// <summary>Empty for the user's data folder.</summary>
    public string DataDir { get; set; } = "";

    public bool DebugLog { get; set; }

    /// <summary>The settings file, then the environment, then the command line; a later one wins.</summary>
    public static IConfiguration Load(string[] args)
    {
        try
        {
            return new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"))
                .AddEnvironmentVariables("SOLITAIRE_")
                .AddCommandLine(args)
                .Build();
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or FormatException)
        {
            throw new StartupException(
                $"The settings cannot be read: {failure.Message} {failure.InnerException?.Message}")
            {
                Notice = "設定を読み込めません。appsettings.json と、コマンドラインや環境変数で渡した設定を確かめてください。",
            };
        }
    }
}
