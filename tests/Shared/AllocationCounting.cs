namespace Sugarplum.Testing;

/// <summary>
/// The tests that count allocations run one at a time, once the other tests of their assembly are done, so no test
/// beside them sets a collection off while they count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "Allocation counting";
}
