using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Engine.Storage;

/// <summary>
/// Keeps preferences in a file that only its owner can read. Killed at any moment, a save leaves the old state or the
/// new one; the previous good file is kept beside it.
/// </summary>
public static class PreferencesFile
{
    /// <summary>Opens the file or, when it is damaged, sets it aside and opens the previous one.</summary>
    /// <param name="clock">Dates the damaged values that are kept beside the file.</param>
    public static Preferences Open(string path, ILogger logger, TimeProvider? clock = null)
    {
        var previous = path + ".bak";
        var keepDamaged = DamagedValuesFile.Keeper(DamagedValuesFile.Beside(path), clock ?? TimeProvider.System);
        foreach (var candidate in new[] { path, previous }.Where(File.Exists))
        {
            try
            {
                return new Preferences(File.ReadAllBytes(candidate), Write, keepDamaged);
            }
            catch (JsonException)
            {
                var aside = Enumerable.Range(1, int.MaxValue)
                    .Select(n => $"{candidate}.damaged-{n}")
                    .First(name => !File.Exists(name));
                File.Move(candidate, aside);
                logger.LogError(
                    "{File} is damaged. It was set aside as {Aside}; going on from the last good state.",
                    candidate,
                    aside);
            }
        }

        return new Preferences(null, Write, keepDamaged);

        void Write(ReadOnlySpan<byte> content) => PrivateFiles.WriteWhole(path, content, backup: previous);
    }
}
