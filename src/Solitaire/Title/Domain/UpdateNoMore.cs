using Engine.Tasks;
using Solitaire.Common;
using Solitaire.Launch.Domain;

namespace Solitaire.Title.Domain;

/// <summary>Records that the player does not want to see a popup again. Each popup has a port of its own.</summary>
public interface IUpdateNoMore
{
    void Drive();
}

public interface IUpdateNoMoreLoginRewardInputPort : IUpdateNoMore;

public interface IUpdateNoMoreInformation : IUpdateNoMore;

public interface IUpdateNoMoreMissionCautionInput : IUpdateNoMore;

public abstract class UpdateNoMore(ISavePlayerStatusInput save, Action dismiss)
{
    public void Drive()
    {
        dismiss();
        save.Drive(CancellationToken.None).Forget();
    }
}

/// <summary>Keeps the login bonus away until local midnight.</summary>
public sealed class UpdateNoMoreLoginReward(PlayerStatusEntity player, ISavePlayerStatusInput save, TimeProvider clock)
    : UpdateNoMore(save, () => player.NoMoreLoginRewardDisplayAt = clock.LocalNow().Date),
        IUpdateNoMoreLoginRewardInputPort;

/// <summary>Keeps the current notice away until local midnight.</summary>
public sealed class UpdateNoMoreInformation(PlayerStatusEntity player, ISavePlayerStatusInput save, TimeProvider clock)
    : UpdateNoMore(save, () => player.NoMoreInformationDisplayAt = clock.LocalNow().Date), IUpdateNoMoreInformation;

/// <summary>Keeps the mission caution away for good.</summary>
public sealed class UpdateNoMoreMissionCaution(PlayerStatusEntity player, ISavePlayerStatusInput save)
    : UpdateNoMore(save, () => player.IsNoMoreMissionCaution = true), IUpdateNoMoreMissionCautionInput;
