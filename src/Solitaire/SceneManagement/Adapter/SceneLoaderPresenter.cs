using Engine.Scenes;
using Engine.Tasks;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.SceneManagement.Adapter;

public interface ISceneLoader
{
    Task LoadSceneAsync(string sceneName, LoadSceneMode sceneMode);

    Task UnloadSceneAsync(string sceneName);
}

/// <summary>Starts the load that a signal asks for, and does not wait for it.</summary>
public sealed class SceneLoaderPresenter(ISceneLoader loader) : ILoadSceneOutputPort<SimpleLoadSceneSignal>
{
    public void Send(SimpleLoadSceneSignal signal) =>
        loader.LoadSceneAsync(signal.SceneName, signal.LoadSceneMode).Forget();
}
