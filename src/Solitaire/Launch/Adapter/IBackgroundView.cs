/*
 * Contract for showing a background by index, inside or outside a game.
 */
namespace Solitaire.Launch.Adapter;

public interface IBackgroundView
{
    void Show(int index);

    void ShowOutGame(int index);

    void ShowInGame(int index);
}
