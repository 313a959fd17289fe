namespace Solitaire.Launch.Domain;

public interface IValidateAppVersionInputPort
{
    void Drive();
}

public interface IValidateAppVersionOutputPort
{
    void Visualize(string shareLink);
}

/// <summary>Sends the player to the store when this version is older than the remote settings allow.</summary>
public sealed class ValidateAppVersion(ExternalAppSettings settings, IValidateAppVersionOutputPort output)
    : IValidateAppVersionInputPort
{
    public void Drive()
    {
        if (settings.IsForcedUpdate)
        {
            output.Visualize(settings.ShareLink);
        }
    }
}
