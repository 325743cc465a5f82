namespace Engine;

/// <summary>The platform services of a run (adverts, analytics, haptics, audio…), looked up by their interface.
/// Optional services are asked for at each call and may be missing.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;
    public void Remove<T>() where T : class => _services.Remove(typeof(T));
    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} service is registered");
}
