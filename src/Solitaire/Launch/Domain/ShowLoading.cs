namespace Solitaire.Launch.Domain;

public interface IShowLoadingInputPort
{
    void Drive();

    void Stop();
}

public interface IShowLoadingOutputPort
{
    void Begin();

    void End();
}

/// <summary>Shows and stops the loading screen. Calls are not counted: one stop ends any number of shows.</summary>
public sealed class ShowLoading(IShowLoadingOutputPort output) : IShowLoadingInputPort
{
    public void Drive() => output.Begin();

    public void Stop() => output.End();
}
