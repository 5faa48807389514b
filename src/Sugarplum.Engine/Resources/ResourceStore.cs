using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Resources;

/// <summary>Resources by path: text from the content source, and the sprites and entity templates the game registers.</summary>
public sealed class ResourceStore
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EntityTemplate> _templates = new(StringComparer.Ordinal);
    private readonly List<ResourceRequest> _requests = [];
    private readonly List<TemplateRequest> _templateRequests = [];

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
    public ResourceRequest LoadTextAsync(string path)
    {
        var request = new ResourceRequest(path, _runtime.Clock.FrameCount);
        _requests.Add(request);
        return request;
    }

    public void RegisterSprite(Sprite sprite) => _sprites[sprite.Name] = sprite;

    public Sprite? FindSprite(string path) => _sprites.GetValueOrDefault(path);

    public Sprite GetSprite(string path) =>
        FindSprite(path) ?? throw new KeyNotFoundException($"No sprite is registered at '{path}'.");

    public void RegisterTemplate(EntityTemplate template) => _templates[template.Path] = template;

    public EntityTemplate? FindTemplate(string path) => _templates.GetValueOrDefault(path);

    public EntityTemplate GetTemplate(string path) =>
        FindTemplate(path) ?? throw new KeyNotFoundException($"No template is registered at '{path}'.");

    /// <summary>Starts loading a template; the request completes at the start of the next frame.</summary>
    public TemplateRequest LoadTemplateAsync(string path)
    {
        var request = new TemplateRequest(path, _runtime.Clock.FrameCount);
        _templateRequests.Add(request);
        return request;
    }

    public Entity Instantiate(string path, Entity? parent = null) => GetTemplate(path).Instantiate(_runtime, parent);

    internal void CompleteRequests()
    {
        var frame = _runtime.Clock.FrameCount;
        for (var i = 0; i < _templateRequests.Count; i++)
        {
            var request = _templateRequests[i];
            if (request.RequestedInFrame >= frame)
                continue;
            _templateRequests.RemoveAt(i--);
            request.Complete(FindTemplate(request.Path));
        }
        for (var i = 0; i < _requests.Count; i++)
        {
            var request = _requests[i];
            if (request.RequestedInFrame >= frame)
                continue;
            _requests.RemoveAt(i--);
            request.Complete(Content.ReadText(request.Path));
        }
    }
}
