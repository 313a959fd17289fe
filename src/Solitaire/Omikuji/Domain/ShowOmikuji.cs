using Solitaire.Launch.Domain;

namespace Solitaire.Omikuji.Domain;

public interface IShowOmikujiInput
{
    void Drive();
}

public interface IShowOmikujiOutput
{
    void ShowEnterOmikuji();
}

/// <summary>Invites the player to the fortune draw once a day. No screen runs it.</summary>
public sealed class ShowOmikuji(IShowOmikujiOutput output, PlayerStatusEntity player) : IShowOmikujiInput
{
    public void Drive()
    {
        if (player.CanShowLoginOmikujiReward)
        {
            output.ShowEnterOmikuji();
        }
    }
}
