/*
 * Hands the share link unchanged to the view that shows the app version message.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Launch.Adapter;

public interface IAppVersionView
{
    void Show(string shareLink);
}

public sealed class UpdateAppVersionPresenter(IAppVersionView view) : IValidateAppVersionOutputPort
{
    public void Visualize(string shareLink) => view.Show(shareLink);
}
