using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Tools;

public interface IIsAlreadyUseAuto
{
    bool Drive();
}

/// <summary>Tells whether the automatic moves have been unlocked in this game.</summary>
public sealed class IsAlreadyUseAuto(InGameEntity inGameEntity) : IIsAlreadyUseAuto
{
    public bool Drive() => inGameEntity.IsAlreadyUseAuto;
}
