using Engine.Tasks;
using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Domain;

public interface IShowTrapInputPort
{
    /// <summary>True from the start of a trap's delay until <see cref="Stop"/>.</summary>
    bool IsDriving { get; }

    /// <summary>Counts the occasion; when a trap is due, completes with it on the screen.</summary>
    Task DriveInGameClear(CancellationToken cancelToken);

    /// <inheritdoc cref="DriveInGameClear"/>
    Task DriveInGiveUp(CancellationToken cancelToken);

    void Stop();
}

public interface IShowTrapOutputPort
{
    void ShowBackground();
}

/// <summary>Puts a rectangle ad in the middle of the game screen at every few wins and give-ups.</summary>
public sealed class ShowTrap(
    IAdmobOutputPort admob,
    IAdgenOutputPort adgen,
    IMaxAdOutputPort max,
    IShowTrapOutputPort output,
    IRepository<UserAdStatusDto> repository,
    UserAdStatus status,
    ExternalAppSettings appSettings,
    ExternalAdSettings adSettings) : IShowTrapInputPort
{
    private IRectangleOutputPort? _network;

    public bool IsDriving => status.IsTrapShowing;

    public async Task DriveInGameClear(CancellationToken cancelToken)
    {
        if (appSettings.IsInReview)
        {
            return;
        }

        status.AddGameClearCounter(1);
        if (adSettings.CanShowGameClearTrapAt(status.GameClearTrapCounter))
        {
            await Show();
            status.ClearGameClearTrapCounter();
        }

        await Save(cancelToken);
    }

    public async Task DriveInGiveUp(CancellationToken cancelToken)
    {
        if (appSettings.IsInReview)
        {
            return;
        }

        status.AddGiveUpTrapCounter(1);
        if (adSettings.CanShowGiveUpTrapAt(status.GiveUpTrapCounter))
        {
            status.ClearGiveUpTrapCounter();
            await Show();
        }

        await Save(cancelToken);
    }

    public void Stop()
    {
        _network?.HideTrap();
        _network = null;
        status.IsTrapShowing = false;
    }

    private async Task Show()
    {
        status.IsTrapShowing = true;
        await Wait.Seconds(adSettings.TrapTime, CancellationToken.None);
        output.ShowBackground();

        // A win can come while the give-up's trap is up. Drawing again would leave that ad on the screen for good.
        _network ??= adSettings.CheckTrapType() switch
        {
            TrapTypes.Admob => admob,
            TrapTypes.Adgen => adgen,
            TrapTypes.Max => max,
            _ => null,
        };
        _network?.ShowTrap();
    }

    private Task Save(CancellationToken cancelToken) =>
        repository.SaveAsync(UserAdStatusService.Transfer(status), cancelToken);
}
