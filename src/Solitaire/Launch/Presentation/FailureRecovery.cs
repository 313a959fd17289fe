using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Widgets;
using Solitaire.Launch.Adapter;
using Solitaire.Launch.Domain;

namespace Solitaire.Launch.Presentation;

/// <summary>
/// Gives the screen back to the player when a flow has failed halfway, and says so. A save that failed in an earlier
/// run is told at the start.
/// </summary>
public sealed class FailureRecovery(
    Host host, IShowLoadingInputPort loading, IGenericDisplay message, IPreferences preferences) : IInitializable
{
    public void Initialize()
    {
        host.Failed += failure =>
        {
            loading.Stop();
            foreach (var canvas in host.Root.SelfAndDescendants.OfType<Canvas>())
            {
                canvas.Locked = false;
            }

            if (IsFailedSave(failure))
            {
                message.Show("データを保存できませんでした", "端末の空き容量などをご確認のうえ、\nもう一度お試しください。");
            }
            else
            {
                message.Show("エラーが発生しました", "処理を完了できませんでした。\nもう一度お試しください。");
            }
        };
        if (preferences.LastSaveFailed)
        {
            message.Show(
                "データを保存できませんでした", "前回のプレイ内容を保存できなかったため、\n最後に保存できたところから再開します。");
        }
    }

    private static bool IsFailedSave(Exception? failure)
    {
        for (; failure is not null; failure = failure.InnerException)
        {
            if (failure is StoredDataException { InnerException: IOException or UnauthorizedAccessException })
            {
                return true;
            }
        }

        return false;
    }
}
