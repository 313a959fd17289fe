using Engine.Scenes;

namespace Solitaire.SceneManagement.Domain;

public interface ILoadSceneInputPort
{
    void Load();
}

public interface ILoadSceneOutputPort
{
    void Send(string sceneName, LoadSceneMode loadSceneMode);
}

/// <summary>Loads any scene by name. No scope registers it.</summary>
public sealed class LoadScene(ILoadSceneOutputPort output)
{
    public void Execute(string sceneName, LoadSceneMode loadSceneMode) => output.Send(sceneName, loadSceneMode);
}
