namespace BrainGames.Platform.Scenes;

/// <summary>
/// What a host offers the components of its runtime beyond the clock, the trace and the problem
/// lines: input, the screen, sound, stored values and the like, each found by its type. Those
/// live in layers built on scenes, so the scene layer cannot name them; a component asks for
/// the one it uses, and a host that lacks it is told which.
/// </summary>
public sealed class ServiceSet
{
    private readonly Dictionary<Type, object> byType = new();

    /// <summary>Offers the service under the type it is asked for by (an interface, as a rule).</summary>
    public ServiceSet Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!byType.TryAdd(typeof(T), service)) throw new ArgumentException($"a {typeof(T).Name} is offered twice");
        return this;
    }

    public T Get<T>() where T : class =>
        byType.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"this runtime offers no {typeof(T).Name}");
}
