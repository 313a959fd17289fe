using Engine.Hosting;
using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Solitaire.Desktop;

/// <summary>The folder that holds all that the app writes, reserved for this process.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    public DataFolder(string configured, ILogger logger)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        FullPath = Path.GetFullPath(configured.Length > 0 ? configured : Path.Combine(userData, "Solitaire"));
        try
        {
            Directory.CreateDirectory(FullPath);
            File.Create(Path.Combine(FullPath, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose)
                .Dispose();
            _lock = Reserve();
            Preferences = PreferencesFile.Open(Path.Combine(FullPath, "prefs.json"), logger);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {FullPath} cannot be used: {failure.Message}");
        }
    }

    public string FullPath { get; }

    public IPreferences Preferences { get; }

    public void Dispose() => _lock.Dispose();

    private FileStream Reserve()
    {
        try
        {
            return new FileStream(
                Path.Combine(FullPath, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"The game is already running on {FullPath}.");
        }
    }
}
