using Solitaire.Omikuji.Domain;

namespace Solitaire.Omikuji.Adapter;

/// <summary>Fails every draw: the points server has no such request.</summary>
public sealed class MyOmikujiGateway : IMyOmikujiGateway
{
    public Task<MyOmikujiResult> SendAsync(CancellationToken cancelToken) =>
        Task.FromException<MyOmikujiResult>(new NotSupportedException("The omikuji draw is not available."));
}
