namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>A test that fills a small disk of its own; skipped, saying why, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.Unavailable;
}
