using Engine.Devices;
using Engine.Scenes;
using R3;

namespace Solitaire.Launch.Adapter;

public interface INetworkConnectionObserver
{
    Observable<Unit> OnDisconnected { get; }
}

/// <summary>Checks the connection at a fixed interval and reports every check that finds none.</summary>
public sealed class NetworkConnectionObserver(IReachability network) : INetworkConnectionObserver, ITickable
{
    private const float IntervalSeconds = 3;

    private readonly Subject<Unit> _disconnected = new();
    private float _sinceCheck;

    public Observable<Unit> OnDisconnected => _disconnected;

    public float IdleSeconds => IntervalSeconds - _sinceCheck;

    public void Tick(float deltaTime)
    {
        _sinceCheck += deltaTime;
        if (_sinceCheck < IntervalSeconds)
        {
            return;
        }

        _sinceCheck %= IntervalSeconds;
        if (!network.IsReachable)
        {
            _disconnected.OnNext(Unit.Default);
        }
    }
}
