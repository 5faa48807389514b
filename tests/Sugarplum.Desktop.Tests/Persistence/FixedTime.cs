/*
 * Provides a clock that stands still, so that names built from the time can be predicted.
 */
namespace Sugarplum.Desktop.Tests.Persistence;

internal sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
