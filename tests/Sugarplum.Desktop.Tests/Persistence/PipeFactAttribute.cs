namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>A test that puts a named pipe where a file should be; skipped, saying why, where the game cannot tell one.</summary>
public sealed class PipeFactAttribute : FactAttribute
{
    public PipeFactAttribute() => Skip = FileKinds.Unavailable;
}
