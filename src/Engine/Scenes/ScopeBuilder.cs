using System.Diagnostics.CodeAnalysis;
using Engine.Hosting;
using Engine.Nodes;
using Microsoft.Extensions.Configuration;

namespace Engine.Scenes;

/// <summary>A set of registrations: a scene's whole scope, or one feature's share of the root scope.</summary>
public interface IScopeModule
{
    void Configure(ScopeBuilder builder);
}

/// <summary>
/// Registers the objects of one scope. Each is resolvable by its class and by its interfaces, gets its dependencies
/// through its constructor and is disposed with the scope. Entry points are made and run in the order of registration.
/// </summary>
public sealed class ScopeBuilder
{
    /// <summary>What the scope uses of a class that it makes, which the native compiler must therefore keep.</summary>
    private const DynamicallyAccessedMemberTypes Made =
        DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.Interfaces;

    private readonly Host _host;

    internal ScopeBuilder(Host host) => _host = host;

    /// <summary>The registration of each class and interface; a later one replaces an earlier one.</summary>
    internal Dictionary<Type, Registration> Services { get; } = [];

    internal List<Type> Types { get; } = [];

    internal List<(Type Type, bool KeepAlive)> Nodes { get; } = [];

    /// <summary>One instance for this scope and all its children.</summary>
    public ScopeBuilder Singleton<[DynamicallyAccessedMembers(Made)] T>()
        where T : class => Register(typeof(T), shared: true);

    /// <summary>One instance for each scope that asks for it.</summary>
    public ScopeBuilder Scoped<[DynamicallyAccessedMembers(Made)] T>()
        where T : class => Register(typeof(T), shared: false);

    /// <summary>
    /// A singleton that is made with the scope and put into the scene, unless another node adopts it.
    /// </summary>
    public ScopeBuilder Node<[DynamicallyAccessedMembers(Made)] T>(bool keepAlive = false)
        where T : Node
    {
        Nodes.Add((typeof(T), keepAlive));
        return Singleton<T>();
    }

    /// <summary>An existing object, which the scope does not dispose.</summary>
    public ScopeBuilder Instance<T>(T instance)
        where T : class
    {
        Services[typeof(T)] = new Registration(typeof(T), [], Lifetime.Singleton, instance);
        return this;
    }

    /// <summary>A record bound to a section of the settings, or with no name to their top level.</summary>
    /// <param name="bind">The record's binder; see <see cref="SettingsExtensions.Read"/>.</param>
    public ScopeBuilder Settings<T>(string? section, Func<IConfiguration, T?> bind)
        where T : class, new() => Instance(_host.Platform.Settings.Read(section, bind));

    /// <summary>Makes a scene loadable by name, with <typeparamref name="TScope"/> as its scope.</summary>
    public ScopeBuilder Scene<TScope>(string name)
        where TScope : IScopeModule, new()
    {
        _host.Scenes.Register(name, new TScope());
        return this;
    }

    public ScopeBuilder Install<TModule>()
        where TModule : IScopeModule, new()
    {
        new TModule().Configure(this);
        return this;
    }

    private ScopeBuilder Register([DynamicallyAccessedMembers(Made)] Type type, bool shared)
    {
        Types.Add(type);
        var registration = new Registration(
            type, type.GetConstructors(), shared ? Lifetime.Singleton : Lifetime.Scoped, Instance: null);
        Services[type] = registration;
        foreach (var service in type.GetInterfaces())
        {
            Services[service] = registration;
        }

        return this;
    }
}
