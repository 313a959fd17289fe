using Engine.Hosting;

namespace Solitaire.Localization;

public interface IInitializeLocalizationInput
{
    void Initialize();
}

/// <summary>Chooses a locale by the system's language. Nothing calls it: all texts are Japanese.</summary>
public sealed class LocalizationDomain(AppEnvironment app) : IInitializeLocalizationInput
{
    public string? SelectedLocale { get; private set; }

    public void Initialize()
    {
        Log.Debug(app.SystemLanguage);
        SelectedLocale = app.SystemLanguage.Contains("Japan") ? app.SystemLanguage : "en-IN";
    }
}
