namespace Sugarplum.Game.Services;

/// <summary>An event with one argument whose listeners the screen layout binds.</summary>
public class LayoutEvent<T>
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void Invoke(T argument) => _listeners?.Invoke(argument);
}
