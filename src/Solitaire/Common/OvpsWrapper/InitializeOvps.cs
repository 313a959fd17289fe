using OV.PointSystem;
using Solitaire.Common.Push;

namespace Solitaire.Common.OvpsWrapper;

public interface IInitializeOvpsInput
{
    void Drive();
}

/// <summary>Starts the points client on the production server, then the two services that go with it.</summary>
public sealed class InitializeOvps(IOVPointSystem pointSystem, IOneSignalWrapper push, IFirebaseWrapper crashReports)
    : IInitializeOvpsInput
{
    public void Drive()
    {
        pointSystem.Initialize(isDevelopmentMode: false);
        push.Initialize();
        crashReports.Initialize();
    }
}
