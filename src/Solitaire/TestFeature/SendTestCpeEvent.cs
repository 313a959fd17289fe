using R3;

namespace Solitaire.TestFeature;

public interface ISendTestCpeEventInput
{
    Task Drive(CancellationToken cancelToken);
}

public interface ICpeTestView
{
    Observable<Unit> OnCpeTest { get; }
}

/// <summary>The hook behind the settings' hidden test button. It sends nothing.</summary>
public sealed class SendTestCpeEvent : ISendTestCpeEventInput
{
    public Task Drive(CancellationToken cancelToken) => Task.CompletedTask;
}
