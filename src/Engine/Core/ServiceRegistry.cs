using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Holds the platform services of one world, one instance per service type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Registers (or replaces) the service for type <typeparamref name="T"/>.</summary>
    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services[typeof(T)] = service;
    }

    /// <summary>The service for type <typeparamref name="T"/>; throws naming the type when absent.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException($"No service of type {typeof(T).FullName} is registered.");

    /// <summary>Looks up the service for type <typeparamref name="T"/>.</summary>
    public bool TryGet<T>([MaybeNullWhen(false)] out T service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }
        service = null;
        return false;
    }
}
