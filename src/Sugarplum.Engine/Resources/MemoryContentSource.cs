namespace Sugarplum.Engine.Resources;

/// <summary>Text resources held in memory, laid over another source: tests put small level fixtures here.</summary>
public sealed class MemoryContentSource(IContentSource? fallback = null) : IContentSource
{
    private readonly Dictionary<string, string?> _texts = new(StringComparer.Ordinal);

    /// <summary>Sets the text at a path, hiding the fallback's resource there.</summary>
    public void Set(string path, string text) => _texts[path] = text;

    /// <summary>Hides the fallback's resource at a path, as if it were missing.</summary>
    public void Remove(string path) => _texts[path] = null;

    public string? ReadText(string path) =>
        _texts.TryGetValue(path, out var text) ? text : fallback?.ReadText(path);

    public bool Exists(string path) =>
        _texts.TryGetValue(path, out var text) ? text is not null : fallback?.Exists(path) == true;
}
