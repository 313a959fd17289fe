namespace Engine.Scenes;

/// <summary>An entry point that runs when its scope has been built, before any <see cref="IEntryPoint"/>.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>An entry point that starts once, when its scope has been built and its nodes are attached.</summary>
public interface IEntryPoint
{
    void Start();
}

/// <summary>An entry point that is called every frame while its scope lives.</summary>
public interface ITickable
{
    /// <summary>
    /// How long the ticks can be left out when nothing else happens; they then come as one. Zero when each frame
    /// counts, infinity when a tick does nothing.
    /// </summary>
    float IdleSeconds => 0;

    void Tick(float deltaTime);
}
