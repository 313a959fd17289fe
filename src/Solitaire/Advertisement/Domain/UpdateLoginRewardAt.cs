using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Domain;

public interface IUpdateLoginRewardAt
{
    void Drive();
}

/// <summary>Notes that today's login bonus has been taken. The caller saves the profile.</summary>
public sealed class UpdateLoginRewardAt(PlayerStatusEntity player, TimeProvider clock) : IUpdateLoginRewardAt
{
    public void Drive() => player.LoginRewardAt = clock.GetLocalNow().Date;
}
