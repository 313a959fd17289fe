using R3;
using Solitaire.Launch.Domain;

namespace Solitaire.Title.Domain;

public interface IShowInformationInput
{
    /// <summary>Completes when the player has closed the popup, or at once when there is none.</summary>
    Task Drive(CancellationToken cancelToken);
}

public interface IInformationPopup
{
    Observable<Unit> OnTapAdImage { get; }

    Observable<Unit> OnNoMoreInformation { get; }

    /// <summary>Completes when the popup is closed.</summary>
    Task Show(string imgUrl, CancellationToken cancelToken);
}

/// <summary>Shows the remote notice, unless the player has dismissed this very picture today.</summary>
public sealed class ShowInformation(
    IInformationPopup popup,
    ExternalAdSettings adSettings,
    PlayerStatusEntity player,
    ExternalAppSettings appSettings) : IShowInformationInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        if (!adSettings.OnInformation || appSettings.IsInReview)
        {
            return;
        }

        var url = adSettings.InformationImageUrl;
        if (player.IsInformationChanged(url))
        {
            player.ClearNoMoreInformationDisplayAt();
        }

        if (player.CanShowInformation)
        {
            player.PreInformationImageUrl = url;
            await popup.Show(url, cancelToken);
        }
    }
}
