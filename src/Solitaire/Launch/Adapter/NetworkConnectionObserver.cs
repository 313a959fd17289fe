using Engine.Devices;
using Engine.Scenes;
using R3;

namespace Solitaire.Launch.Adapter;

public interface INetworkConnectionObserver
{
    Observable<Unit> OnDisconnected { get; }
}

/// <summary>Checks the connection every few seconds and reports every check that finds none.</summary>
public sealed class NetworkConnectionObserver(IReachability network) : INetworkConnectionObserver, ITickable
{
    private const float IntervalSeconds = 3;

    /// <summary>
    /// A frame that ends a sleep this close before a check is due makes the check, so that beside a clock that ticks
    /// every second the check never wakes a still screen on its own. While frames run on, checks keep their interval.
    /// </summary>
    private const float EarlySeconds = 1;

    private const float SleepSeconds = 0.5f;

    private readonly Subject<Unit> _disconnected = new();
    private float _sinceCheck;

    public Observable<Unit> OnDisconnected => _disconnected;

    public float IdleSeconds => IntervalSeconds - _sinceCheck;

    public void Tick(float deltaTime)
    {
        _sinceCheck += deltaTime;
        if (_sinceCheck < IntervalSeconds - (deltaTime >= SleepSeconds ? EarlySeconds : 0))
        {
            return;
        }

        // Counted from this frame, so that the next check falls on the same beat as the frame that made this one.
        _sinceCheck = 0;
        if (!network.IsReachable)
        {
            _disconnected.OnNext(Unit.Default);
        }
    }
}
