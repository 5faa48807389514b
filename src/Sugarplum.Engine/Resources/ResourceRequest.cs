namespace Sugarplum.Engine.Resources;

/// <summary>A resource (a text, an entity template) loading in the background; it completes at the start of a later frame.</summary>
public sealed class ResourceRequest<T>
    where T : class
{
    internal ResourceRequest(string path, long requestedInFrame)
    {
        Path = path;
        RequestedInFrame = requestedInFrame;
    }

    public string Path { get; }

    internal long RequestedInFrame { get; }

    public bool IsDone { get; private set; }

    /// <summary>The resource, or null when there is none at the path; meaningful once done.</summary>
    public T? Result { get; private set; }

    public event Action<ResourceRequest<T>>? Completed;

    internal void Complete(T? result)
    {
        Result = result;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
