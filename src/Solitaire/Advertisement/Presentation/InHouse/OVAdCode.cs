using Engine.Tasks;
using Solitaire.Advertisement.Adapter;

namespace Solitaire.Advertisement.Presentation.InHouse;

/// <summary>Has the in-house ad load out of sight, and brings it on screen when the title asks for it.</summary>
public sealed class OVAdCode(OVADManager manager, InHouseAdSettings settings) : IInHouseAdView
{
    public void LoadOVAD() => manager.SendAdRequest(settings.BaseUrl, settings.RegistrationId);

    public void ShowOVAD() => manager.Visible = true;

    public async Task ShowOVAD(CancellationToken cancelToken)
    {
        if (!manager.IsPending)
        {
            return;
        }

        ShowOVAD();
        try
        {
            await Wait.While(() => manager.IsPending, cancelToken);
        }
        finally
        {
            // A picture that comes after the title was left waits for the next title, not over another screen.
            CloseOVAD();
        }
    }

    public void CloseOVAD() => manager.Visible = false;
}
