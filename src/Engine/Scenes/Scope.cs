using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>How long an object that a scope makes is kept.</summary>
internal enum Lifetime
{
    /// <summary>One for the scope that registers it and all its children.</summary>
    Singleton,

    /// <summary>One for each scope that asks for it.</summary>
    Scoped,
}

/// <summary>How a scope gets one registered object: a class that it makes through a constructor, or an instance.</summary>
internal sealed record Registration(Type Type, ConstructorInfo[] Constructors, Lifetime Lifetime, object? Instance);

/// <summary>
/// The objects of a scene. Each is resolved by its class or one of its interfaces, made through the public
/// constructor with the most parameters that this scope can fill, and disposed with the scope that made it; an
/// instance given to it is not. A child sees its parent's registrations, and its own replace them.
/// </summary>
public sealed class Scope : IDisposable
{
    private readonly Scope? _parent;
    private readonly Dictionary<Type, Registration> _services;
    private readonly Dictionary<Registration, object> _made = new(ReferenceEqualityComparer.Instance);
    private readonly List<IDisposable> _disposables = [];
    private readonly HashSet<Registration> _making;
    private bool _disposed;

    internal Scope(Dictionary<Type, Registration> services, Scope? parent = null) =>
        (_services, _parent, _making) = (services, parent, parent?._making ?? new(ReferenceEqualityComparer.Instance));

    /// <summary>The object registered for a class or an interface.</summary>
    public T Resolve<T>()
        where T : notnull => (T)Resolve(typeof(T));

    /// <inheritdoc cref="Resolve{T}"/>
    public object Resolve(Type service) =>
        TryResolve(service, out var made)
            ? made
            : throw new InvalidOperationException($"Nothing is registered as {service.FullName} in this scope.");

    /// <summary>A child scope with registrations of its own, which its parent does not dispose.</summary>
    internal Scope Begin(Dictionary<Type, Registration> services) => new(services, this);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        for (var i = _disposables.Count - 1; i >= 0; i--)
        {
            _disposables[i].Dispose();
        }

        _disposables.Clear();
        _made.Clear();
    }

    private bool TryResolve(Type service, [NotNullWhen(true)] out object? made)
    {
        for (var scope = this; scope is not null; scope = scope._parent)
        {
            if (scope._services.TryGetValue(service, out var registration))
            {
                made = registration switch
                {
                    { Instance: { } instance } => instance,
                    { Lifetime: Lifetime.Singleton } => scope.Make(registration),
                    _ => Make(registration),
                };
                return true;
            }
        }

        made = null;
        return false;
    }

    private bool CanResolve(Type service)
    {
        for (var scope = this; scope is not null; scope = scope._parent)
        {
            if (scope._services.ContainsKey(service))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object of a registration that this scope keeps, made the first time that it is asked for.</summary>
    private object Make(Registration registration)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_made.TryGetValue(registration, out var made))
        {
            return made;
        }

        var type = registration.Type;
        if (!_making.Add(registration))
        {
            throw new InvalidOperationException($"{type.FullName} depends on itself through its constructor.");
        }

        try
        {
            var constructor = registration.Constructors
                .OrderByDescending(candidate => candidate.GetParameters().Length)
                .FirstOrDefault(candidate => candidate.GetParameters().All(CanFill))
                ?? throw new InvalidOperationException($"No constructor of {type.FullName} can be filled in this scope.");
            made = constructor.Invoke([.. constructor.GetParameters().Select(Fill)]);
        }
        finally
        {
            _making.Remove(registration);
        }

        _made[registration] = made;
        if (made is IDisposable disposable)
        {
            _disposables.Add(disposable);
        }

        return made;
    }

    private bool CanFill(ParameterInfo parameter) => CanResolve(parameter.ParameterType) || parameter.HasDefaultValue;

    private object? Fill(ParameterInfo parameter) =>
        TryResolve(parameter.ParameterType, out var made) ? made : parameter.DefaultValue;
}
