using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Screens;

/// <summary>
/// Screens by name. A screen is built by a function that creates its entities. Loading one takes effect at the end
/// of the frame: every root entity that does not survive screen changes is destroyed, then the new screen is built.
/// </summary>
public sealed class ScreenManager
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, Action<GameRuntime>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal ScreenManager(GameRuntime runtime) => _runtime = runtime;

    /// <summary>The screen built last, or null before the first one.</summary>
    public string? Current { get; private set; }

    /// <summary>Raised after a screen has been built.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<GameRuntime> build) => _builders[name] = build;

    /// <summary>Asks for the screen to be loaded at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"There is no screen named '{name}'. Screens: {string.Join(", ", _builders.Keys)}.", nameof(name));
        _pending = name;
    }

    internal string? TakePendingLoad()
    {
        var pending = _pending;
        _pending = null;
        return pending;
    }

    internal void Build(string name)
    {
        Current = name;
        _builders[name](_runtime);
        Loaded?.Invoke(name);
    }
}
