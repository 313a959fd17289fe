/*
 * Turns a request for one particular scene into a signal for the output port. A caller asks for
 * that scene's own interface and calls Drive; the shared base class wraps the name its subclass
 * gave it and sends it on. Send returns nothing to wait for, so the caller cannot tell from it
 * when the scene is ready. A new scene needs a name, an interface, a subclass and a registration
 * in the scopes that use it.
 */
using Engine.Scenes;

namespace Solitaire.SceneManagement.Domain;

/// <summary>
/// A signal built from a name alone gets LoadSceneMode.Single. That default belongs to the
/// constructor, so default(SimpleLoadSceneSignal) skips it and has a null name.
/// </summary>
public readonly record struct SimpleLoadSceneSignal(
    string SceneName, LoadSceneMode LoadSceneMode = LoadSceneMode.Single);

public interface ILoadSceneOutputPort<in TSignal>
{
    void Send(TSignal signal);
}

/// <summary>Replaces the current scene in a later frame. Each scene has a port of its own, below.</summary>
public interface ILoadNamedScene
{
    void Drive();
}

/// <summary>
/// Adds no members; the type alone tells the container which scene a constructor wants.
/// </summary>
public interface ILoadTitleSceneInputPort : ILoadNamedScene;

public interface ILoadInGameSceneInputPort : ILoadNamedScene;

public interface ILoadResultSceneInputPort : ILoadNamedScene;

public interface ILoadSettingMenuSceneInputPort : ILoadNamedScene;

public interface ILoadExchangeSceneInputPort : ILoadNamedScene;

public interface ILoadGiftCodeListSceneInputPort : ILoadNamedScene;

public interface ILoadPointHistorySceneInput : ILoadNamedScene;

public interface ILoadMissionListSceneInputPort : ILoadNamedScene;

/// <summary>
/// Does not implement ILoadNamedScene itself: its public Drive fulfils the interface that each
/// subclass names.
/// </summary>
public abstract class LoadNamedScene(ILoadSceneOutputPort<SimpleLoadSceneSignal> output, string sceneName)
{
    public void Drive() => output.Send(new SimpleLoadSceneSignal(sceneName));
}

public sealed class LoadTitleScene(ILoadSceneOutputPort<SimpleLoadSceneSignal> output)
    : LoadNamedScene(output, SceneNames.Title), ILoadTitleSceneInputPort;

public sealed class LoadInGameScene(ILoadSceneOutputPort<SimpleLoadSceneSignal> output)
    : LoadNamedScene(output, SceneNames.InGame), ILoadInGameSceneInputPort;

public sealed class LoadResultScene(ILoadSceneOutputPort<SimpleLoadSceneSignal> output)
    : LoadNamedScene(output, SceneNames.Result), ILoadResultSceneInputPort;

public sealed class LoadSettingMenuScene(ILoadSceneOutputPort<SimpleLoadSceneSignal> output)
    : LoadNamedScene(output, SceneNames.SettingMenu), ILoadSettingMenuSceneInputPort;

public sealed class LoadExchangeScene(ILoadSceneOutputPort<SimpleLoadSceneSignal> output)
    : LoadNamedScene(output, SceneNames.Exchange), ILoadExchangeSceneInputPort;

public sealed class LoadGiftCodeListScene(ILoadSceneOutputPort<SimpleLoadSceneSignal> output)
    : LoadNamedScene(output, SceneNames.GiftCodeList), ILoadGiftCodeListSceneInputPort;

public sealed class LoadPointHistoryScene(ILoadSceneOutputPort<SimpleLoadSceneSignal> output)
    : LoadNamedScene(output, SceneNames.PointHistory), ILoadPointHistorySceneInput;

public sealed class LoadMissionListScene(ILoadSceneOutputPort<SimpleLoadSceneSignal> output)
    : LoadNamedScene(output, SceneNames.MissionList), ILoadMissionListSceneInputPort;
