namespace Solitaire.Launch.Domain;

public interface IShowLaunchInputPort
{
    void Drive();
}

public interface IShowLaunchOutputPort
{
    void Visualize();
}

/// <summary>Shows the launch view with the loading screen over it.</summary>
public sealed class ShowShowLaunch(IShowLaunchOutputPort output) : IShowLaunchInputPort
{
    public void Drive() => output.Visualize();
}
