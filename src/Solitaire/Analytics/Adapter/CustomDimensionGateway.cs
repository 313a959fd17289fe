/*
 * Carries two custom dimensions from the domain to the analytics SDK. The domain calls the gateway
 * through its output port, the gateway calls the client interface, and the client logs the value
 * and sets it on the SDK.
 */
using Engine.Hosting;
using Sdks.Tracking;
using Solitaire.Analytics.Domain;

namespace Solitaire.Analytics.Adapter;

/// <summary>
/// Separates the gateway from the SDK, so that the client can be replaced without touching the
/// domain's port.
/// </summary>
public interface ICustomDimensionClient
{
    void SetCustomDimension01(string dimensionName);

    void SetCustomDimension02(string dimensionName);
}

/// <summary>Passes the custom dimensions on to the analytics client.</summary>
public sealed class CustomDimensionGateway(ICustomDimensionClient client) : ICustomDimensionOutputPort
{
    public void SendDimension01(string dimensionName) => client.SetCustomDimension01(dimensionName);

    public void SendDimension02(string dimensionName) => client.SetCustomDimension02(dimensionName);
}

/// <summary>Sets the custom dimensions on the analytics SDK.</summary>
public sealed class CustomDimensionClient(IAnalyticsSdk sdk) : ICustomDimensionClient
{
    public void SetCustomDimension01(string dimensionName)
    {
        Log.Debug($"SetCustomDimension01: {dimensionName}");
        sdk.SetCustomDimension01(dimensionName);
    }

    public void SetCustomDimension02(string dimensionName)
    {
        Log.Debug($"SetCustomDimension02: {dimensionName}");
        sdk.SetCustomDimension02(dimensionName);
    }
}
