namespace Sugarplum.Engine.Core;

/// <summary>
/// The class-wide instances of one runtime (the game root, the sound service, ...). Each runtime has its own,
/// so runtimes running side by side in tests never share one.
/// </summary>
public sealed class Instances
{
    private readonly Dictionary<Type, object> _byType = [];

    /// <summary>The registered instance of <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class => _byType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>The registered instance of <typeparamref name="T"/>; fails clearly when none is registered.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is running yet.");

    public void Register<T>(T instance) where T : class => _byType[typeof(T)] = instance;

    /// <summary>Forgets the instance, if it is still the registered one.</summary>
    public void Unregister<T>(T instance) where T : class
    {
        if (Find<T>() == instance)
            _byType.Remove(typeof(T));
    }
}
