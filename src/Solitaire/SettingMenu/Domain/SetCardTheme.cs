using Solitaire.Launch.Domain;

namespace Solitaire.SettingMenu.Domain;

public interface ISetCardThemeInputPort
{
    Task Drive(int index, CancellationToken cancelToken);
}

public interface ISetCardNumberThemeInputPort
{
    Task Drive(int index, CancellationToken cancelToken);
}

/// <summary>Stores the chosen card back, which the game takes when it next lays out its cards.</summary>
public sealed class SetCardTheme(PlayerStatusEntity player, ISavePlayerStatusInput save) : ISetCardThemeInputPort
{
    public async Task Drive(int index, CancellationToken cancelToken)
    {
        if (player.CardThemeIndex != index)
        {
            player.CardThemeIndex = index;
            await save.Drive(cancelToken);
        }
    }
}

/// <summary>Stores the chosen card face, which the game takes when it next lays out its cards.</summary>
public sealed class SetCardNumberTheme(PlayerStatusEntity player, ISavePlayerStatusInput save)
    : ISetCardNumberThemeInputPort
{
    public async Task Drive(int index, CancellationToken cancelToken)
    {
        if (player.CardNumberThemeIndex != index)
        {
            player.CardNumberThemeIndex = index;
            await save.Drive(cancelToken);
        }
    }
}
