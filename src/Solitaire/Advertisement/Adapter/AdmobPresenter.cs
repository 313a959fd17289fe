/*
 * Forwards each output-port call unchanged to a single view that holds both the rectangle and the
 * trap. SetUp has to come first: AdmobView creates its ads there and ignores show and hide calls
 * until then.
 */
using Solitaire.Advertisement.Domain;

namespace Solitaire.Advertisement.Adapter;

public interface IAdmobView
{
    void SetUp(bool isTestMode);

    void ShowRectangle();

    void HideRectangle();

    void ShowTrap();

    void HideTrap();

    void ShowAoaAtFirst();
}

/// <summary>Passes the use cases' calls to the AdMob view.</summary>
public sealed class AdmobPresenter(IAdmobView view) : IAdmobOutputPort
{
    public void SetUp(bool isTestMode) => view.SetUp(isTestMode);

    public void ShowRectangle() => view.ShowRectangle();

    public void HideRectangle() => view.HideRectangle();

    public void ShowTrap() => view.ShowTrap();

    public void HideTrap() => view.HideTrap();

    public void ShowAoaAtFirst() => view.ShowAoaAtFirst();
}
