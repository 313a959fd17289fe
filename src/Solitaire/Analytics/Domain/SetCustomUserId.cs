using Solitaire.Launch.Domain;

namespace Solitaire.Analytics.Domain;

public interface ISetCustomUserIdInput
{
    void Drive();
}

public interface ICustomUserIdOutput
{
    void SetCustomUserId(string userId);
}

/// <summary>Tells the attribution service the player's id on the points server.</summary>
public sealed class SetCustomUserId(ICustomUserIdOutput output, UserEntity user) : ISetCustomUserIdInput
{
    public void Drive() => output.SetCustomUserId(user.UserId);
}
