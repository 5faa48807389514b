/*
 * Runs seeded random play on the model alone and expects its report to list no failures.
 */
using Sugarplum.Engine.Resources;
using Sugarplum.Headless.Soak;

namespace Sugarplum.Rules.Tests;

public class ModelSoakTests
{
    [Theory]
    [InlineData(15, 7)]
    [InlineData(20, 8)]
    [InlineData(40, 9)]
    public void Random_moves_and_boosters_on_the_model_break_no_invariant(int level, int seed)
    {
        var content = new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content"));

        var report = ModelSoak.Play(content, level, moves: 300, seed, boosterEvery: 6);

        Assert.Empty(report.Failures);
        // A run that played no move or used no booster would also report no failures, so both
        // counts must be positive.
        Assert.True(report.MovesPlayed > 0);
        Assert.True(report.Boosters > 0);
    }
}
