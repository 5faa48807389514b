using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Resources;

/// <summary>Resources by path: text from the content source, and the sprites and entity templates the game registers.</summary>
public sealed class ResourceStore
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EntityTemplate> _templates = new(StringComparer.Ordinal);
    private readonly List<ResourceRequest<string>> _textRequests = [];
    private readonly List<ResourceRequest<EntityTemplate>> _templateRequests = [];

    internal ResourceStore(GameRuntime runtime, IContentSource content)
    {
        _runtime = runtime;
        Content = content;
    }

    public IContentSource Content { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    public string? LoadText(string path) => Content.ReadText(path);

    public bool Exists(string path) => Content.Exists(path);

    /// <summary>Starts loading a text; the request completes at the start of the next frame.</summary>
    public ResourceRequest<string> LoadTextAsync(string path) => Request(_textRequests, path);

    public void RegisterSprite(Sprite sprite) => _sprites[sprite.Name] = sprite;

    public Sprite? FindSprite(string path) => _sprites.GetValueOrDefault(path);

    public Sprite GetSprite(string path) =>
        FindSprite(path) ?? throw new KeyNotFoundException($"No sprite is registered at '{path}'.");

    public void RegisterTemplate(EntityTemplate template) => _templates[template.Path] = template;

    public EntityTemplate? FindTemplate(string path) => _templates.GetValueOrDefault(path);

    public EntityTemplate GetTemplate(string path) =>
        FindTemplate(path) ?? throw new KeyNotFoundException($"No template is registered at '{path}'.");

    /// <summary>Starts loading a template; the request completes at the start of the next frame.</summary>
    public ResourceRequest<EntityTemplate> LoadTemplateAsync(string path) => Request(_templateRequests, path);

    public Entity Instantiate(string path, Entity? parent = null) => GetTemplate(path).Instantiate(_runtime, parent);

    internal void CompleteRequests()
    {
        CompleteDue(_templateRequests, static (store, path) => store.FindTemplate(path));
        CompleteDue(_textRequests, static (store, path) => store.Content.ReadText(path));
    }

    private ResourceRequest<T> Request<T>(List<ResourceRequest<T>> requests, string path)
        where T : class
    {
        var request = new ResourceRequest<T>(path, _runtime.Clock.FrameCount);
        requests.Add(request);
        return request;
    }

    // Requests made during this frame wait for the next one, so a load never completes in the frame that asked.
    private void CompleteDue<T>(List<ResourceRequest<T>> requests, Func<ResourceStore, string, T?> load)
        where T : class
    {
        var frame = _runtime.Clock.FrameCount;
        for (var i = 0; i < requests.Count; i++)
        {
            var request = requests[i];
            if (request.RequestedInFrame >= frame)
                continue;
            requests.RemoveAt(i--);
            request.Complete(load(this, request.Path));
        }
    }
}
