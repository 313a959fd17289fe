using Microsoft.Extensions.Configuration;

namespace Engine.Hosting;

public static class SettingsExtensions
{
    /// <summary>Binds a section, or with no name the top level, to a record with defaults.</summary>
    /// <exception cref="StartupException">A value does not fit its type.</exception>
    public static T Read<T>(this IConfiguration settings, string? section = null)
        where T : class, new()
    {
        try
        {
            return (section is null ? settings : settings.GetSection(section)).Get<T>() ?? new T();
        }
        catch (InvalidOperationException malformed)
        {
            throw new StartupException($"A setting is malformed: {malformed.Message}", malformed);
        }
    }
}
