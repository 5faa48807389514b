/*
 * Checks that ListShuffle favours no order, by counting the results of many seeded shuffles, and
 * that it leaves lists too short to reorder alone.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board;
using Sugarplum.Rules;

namespace Sugarplum.Game.Tests.Board;

public class ListShuffleTests
{
    [Fact]
    public void Every_order_of_a_short_list_is_equally_likely()
    {
        var random = new RuntimeChance(new GameRandom(7));
        var counts = new Dictionary<string, int>();
        const int Shuffles = 24_000;
        for (var i = 0; i < Shuffles; i++)
        {
            // Each trial starts from the same order; going on from the last result could hide a
            // bias.
            var list = new List<int> { 1, 2, 3, 4 };
            ListShuffle.Shuffle(list, random);
            var key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // All 4! = 24 orders must turn up, because the sum below skips an order that never did.
        Assert.Equal(24, counts.Count);
        const double Expected = Shuffles / 24.0;
        var chiSquare = counts.Values.Sum(observed => (observed - Expected) * (observed - Expected) / Expected);
        // 23 degrees of freedom: the 99.9th percentile of chi-square is 49.7.
        Assert.True(chiSquare < 49.7, $"chi-square {chiSquare:F1} says the shuffle favours some orders");
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 5 })]
    public void Lists_of_none_or_one_stay_as_they_are(int[] items)
    {
        var list = items.ToList();
        ListShuffle.Shuffle(list, new RuntimeChance(new GameRandom(1)));
        Assert.Equal(items, list);
    }
}
