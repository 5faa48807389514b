namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>A table of tests that put named pipes where files should be; skipped, saying why, where the game cannot tell one.</summary>
public sealed class PipeTheoryAttribute : TheoryAttribute
{
    public PipeTheoryAttribute() => Skip = FileKinds.Unavailable;
}
