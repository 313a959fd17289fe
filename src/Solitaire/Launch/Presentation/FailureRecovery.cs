using Engine.Hosting;
using Engine.Scenes;
using Engine.Widgets;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Domain;

namespace Solitaire.Launch.Presentation;

/// <summary>Gives the screen back to the player when a flow has failed halfway, and says so.</summary>
public sealed class FailureRecovery(Host host, IShowLoadingInputPort loading, IGenericDisplay message) : IInitializable
{
    public void Initialize() => host.Failed += _ =>
    {
        loading.Stop();
        foreach (var canvas in host.Root.SelfAndDescendants.OfType<Canvas>())
        {
            canvas.Locked = false;
        }

        message.Show("エラーが発生しました", "処理を完了できませんでした。\nもう一度お試しください。");
    };
}
