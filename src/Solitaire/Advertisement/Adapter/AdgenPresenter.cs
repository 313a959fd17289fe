/*
 * Fans one set-up call out to two separate views, then routes rectangle calls to one and trap
 * calls to the other. The two derived view interfaces add no members; they give each slot its own
 * type, so that the constructor can tell them apart.
 */
using Solitaire.Advertisement.Domain;

namespace Solitaire.Advertisement.Adapter;

public interface IAdgenView
{
    void SetUp();

    void Show();

    void Hide();
}

public interface IAdgenRectangleView : IAdgenView;

public interface IAdgenTrapView : IAdgenView;

/// <summary>Passes the use cases' calls to the two Ad Generation slots.</summary>
public sealed class AdgenPresenter(IAdgenRectangleView rectangleView, IAdgenTrapView trapView) : IAdgenOutputPort
{
    public void SetUp()
    {
        rectangleView.SetUp();
        trapView.SetUp();
    }

    public void ShowRectangle() => rectangleView.Show();

    public void HideRectangle() => rectangleView.Hide();

    public void ShowTrap() => trapView.Show();

    public void HideTrap() => trapView.Hide();
}
