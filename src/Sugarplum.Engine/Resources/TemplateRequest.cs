namespace Sugarplum.Engine.Resources;

/// <summary>An entity template loading in the background; it completes at the start of a later frame.</summary>
public sealed class TemplateRequest
{
    internal TemplateRequest(string path, long requestedInFrame)
    {
        Path = path;
        RequestedInFrame = requestedInFrame;
    }

    public string Path { get; }

    internal long RequestedInFrame { get; }

    public bool IsDone { get; private set; }

    /// <summary>The template, or null when none is registered at the path; meaningful once done.</summary>
    public EntityTemplate? Template { get; private set; }

    internal void Complete(EntityTemplate? template)
    {
        Template = template;
        IsDone = true;
    }
}
