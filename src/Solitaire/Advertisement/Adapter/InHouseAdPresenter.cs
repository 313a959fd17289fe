/*
 * Serves two output ports with one view: Initialize starts the load, and Show and Close act on the
 * same view later. Show hands back the view's own task, so its completion, failure or cancellation
 * reaches the caller unchanged.
 */
using Solitaire.Advertisement.Domain;

namespace Solitaire.Advertisement.Adapter;

public interface IInHouseAdView
{
    void LoadOVAD();

    /// <inheritdoc cref="IShowInHouseAdInputPort.Drive"/>
    Task ShowOVAD(CancellationToken cancelToken);

    void CloseOVAD();
}

/// <summary>Passes the use cases' calls to the in-house ad.</summary>
public sealed class InHouseAdPresenter(IInHouseAdView view) : IInitializeInHouseAdOutputPort, IShowInHouseAdOutputPort
{
    public void Initialize() => view.LoadOVAD();

    public Task Show(CancellationToken cancelToken) => view.ShowOVAD(cancelToken);

    public void Close() => view.CloseOVAD();
}
