using Engine.Hosting;

namespace Solitaire.Common;

public interface IFirebaseWrapper
{
    void Initialize();
}

/// <summary>The place where crash reporting would start. No service is contacted.</summary>
public sealed class FirebaseWrapper : IFirebaseWrapper
{
    public void Initialize() => Log.Debug("FirebaseWrapper.Initialize");
}
