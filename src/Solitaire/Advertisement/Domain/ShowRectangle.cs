/*
 * Drive draws a network and shows its rectangle; Stop hides the rectangle on that same network.
 * Both calls therefore need the same instance.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Domain;

public interface IShowRectangleInputPort
{
    void Drive();

    void Stop();
}

/// <summary>Shows the result screen's rectangle from a network drawn by the remote weights.</summary>
public sealed class ShowRectangle(
    IAdmobOutputPort admob, IAdgenOutputPort adgen, IMaxAdOutputPort max, ExternalAdSettings adSettings)
    : IShowRectangleInputPort
{
    /// <summary>
    /// Kept because a new draw in Stop could name another network. Null before the first Drive, or
    /// when the draw matches none of the three, and then nothing is shown or hidden.
    /// </summary>
    private IRectangleOutputPort? _network;

    public void Drive()
    {
        _network = adSettings.CheckRectangleType() switch
        {
            RectangleTypes.Admob => admob,
            RectangleTypes.Adgen => adgen,
            RectangleTypes.Max => max,
            _ => null,
        };
        _network?.ShowRectangle();
    }

    public void Stop() => _network?.HideRectangle();
}
