namespace Sugarplum.Engine.Preferences;

/// <summary>A preferences store that lives as long as the object; tests and tools use it.</summary>
public sealed class InMemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>Every key written since creation, in order, so tests can see what a start-up wrote.</summary>
    public List<string> WrittenKeys { get; } = [];

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.TryGetValue(key, out var value) && value is int number ? number : 0;

    public string GetString(string key) => _values.TryGetValue(key, out var value) && value is string text ? text : "";

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        WrittenKeys.Add(key);
    }

    public void SetString(string key, string value)
    {
        _values[key] = value;
        WrittenKeys.Add(key);
    }

    public void DeleteKey(string key) => _values.Remove(key);
}
