using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

public interface IShowInGameInputPort
{
    void Drive();
}

public interface IShowInGameOutputPort
{
    void Visualize(InGameControls controls);
}

/// <summary>Which tools the game screen offers, and which of them this game has used.</summary>
public sealed record InGameControls(
    bool IsAlreadyUseStartOver,
    bool OnTrick,
    bool OnShuffle,
    bool OnAuto,
    bool OnHint,
    bool IsAuto,
    bool IsAlreadyUseAuto);

/// <summary>Shows the buttons for the game that has been laid out.</summary>
public sealed class ShowInGame(
    IShowInGameOutputPort output,
    PlayerStatusEntity player,
    InGameEntity game,
    ExternalAppSettings settings) : IShowInGameInputPort
{
    public void Drive() => output.Visualize(new InGameControls(
        player.IsAlreadyUseStartOver,
        settings.OnTrick,
        settings.OnShuffle,
        settings.OnAuto,
        settings.OnHint,
        game.IsAuto,
        game.IsAlreadyUseAuto));
}
