/*
 * Checks that adding to a stored integer stops at the ends of the int range, and that the sum
 * returned is the one stored.
 */
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Engine.Tests.Preferences;

public sealed class PreferenceSumsTests
{
    /// <summary>
    /// The largest and smallest values together make -1, which is in range and must come back
    /// unclamped.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -50, int.MinValue)]
    [InlineData(int.MaxValue, int.MinValue, -1)]
    [InlineData(0, -1, -1)]
    public void A_stored_sum_is_held_at_the_ends_of_the_range_and_never_wraps(int stored, int amount, int expected)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("count", stored);

        var sum = preferences.AddTo("count", amount);

        Assert.Equal((expected, expected), (sum, preferences.GetInt("count")));
    }
}
