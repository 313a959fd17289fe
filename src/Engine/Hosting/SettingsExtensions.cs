using Microsoft.Extensions.Configuration;

namespace Engine.Hosting;

public static class SettingsExtensions
{
    /// <summary>Binds a section, or with no name the top level, to a record with defaults.</summary>
    /// <param name="bind">
    /// <c>settings => settings.Get&lt;TheRecord&gt;()</c>, written where the record is named, so that the binder's
    /// generator compiles it for that record. Only settable properties are bound.
    /// </param>
    /// <exception cref="StartupException">A value does not fit its type.</exception>
    public static T Read<T>(this IConfiguration settings, string? section, Func<IConfiguration, T?> bind)
        where T : class, new()
    {
        try
        {
            return bind(section is null ? settings : settings.GetSection(section)) ?? new T();
        }
        catch (InvalidOperationException malformed)
        {
            throw new StartupException($"A setting is malformed: {malformed.Message}", malformed)
            {
                Notice = $"設定の値が正しくありません。\n{malformed.Message}",
            };
        }
    }
}
