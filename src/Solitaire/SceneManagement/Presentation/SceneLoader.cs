using Engine.Scenes;
using Solitaire.SceneManagement.Adapter;

namespace Solitaire.SceneManagement.Presentation;

/// <summary>Loads scenes under the root scope, so that their objects receive the app-wide ones.</summary>
public sealed class SceneLoader(SceneManager scenes) : ISceneLoader
{
    public Task LoadSceneAsync(string sceneName, LoadSceneMode sceneMode) => scenes.LoadAsync(sceneName, sceneMode);

    public Task UnloadSceneAsync(string sceneName) => scenes.UnloadAsync(sceneName);
}
