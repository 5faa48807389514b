namespace Sugarplum.Engine.Resources;

/// <summary>A text resource loading in the background; it completes at the start of a later frame.</summary>
public sealed class ResourceRequest
{
    internal ResourceRequest(string path, long requestedInFrame)
    {
        Path = path;
        RequestedInFrame = requestedInFrame;
    }

    public string Path { get; }

    internal long RequestedInFrame { get; }

    public bool IsDone { get; private set; }

    /// <summary>The text, or null when there is no resource at the path; meaningful once done.</summary>
    public string? Text { get; private set; }

    public event Action<ResourceRequest>? Completed;

    internal void Complete(string? text)
    {
        Text = text;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
