/*
 * Passes show and hide requests to the mediation port, with a remote setting deciding between them
 * during a game.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Domain;

public interface IShowBannerInputPort
{
    void Drive();

    void DriveAtInGame();

    void Stop();
}

/// <summary>Shows and hides the banner at the bottom of the screen.</summary>
public sealed class ShowBanner(IMaxAdOutputPort ads, ExternalAdSettings adSettings) : IShowBannerInputPort
{
    public void Drive() => ads.ShowBanner();

    /// <summary>
    /// Hides the banner rather than just not showing it, since one from an earlier screen may still
    /// be up.
    /// </summary>
    public void DriveAtInGame()
    {
        if (adSettings.IsHideBannerAtInGame)
        {
            Stop();
        }
        else
        {
            Drive();
        }
    }

    public void Stop() => ads.HideBanner();
}
