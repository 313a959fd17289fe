using Engine.Scenes;
using Solitaire.Advertisement.Domain;
using Solitaire.InGameKlondike.Domain.Game;

namespace Solitaire.InGameKlondike.Adapter;

/// <summary>The trap ad at a win and at the give-up question. The screen is locked while one is on its way.</summary>
public sealed class GameTrapFlows(
    IShowTrapInputPort trap,
    IShowBannerInputPort banner,
    ILockInGameViewInputPort screenLock,
    Scene scene)
{
    public Task ShowAtClear() => Show(trap.DriveInGameClear);

    public Task ShowAtGiveUp() => Show(trap.DriveInGiveUp);

    public void Close()
    {
        trap.Stop();
        banner.Drive();
    }

    private async Task Show(Func<CancellationToken, Task> countAndShow)
    {
        screenLock.Drive();
        await countAndShow(scene.Lifetime);
        banner.Stop();
        screenLock.Stop();
    }
}
