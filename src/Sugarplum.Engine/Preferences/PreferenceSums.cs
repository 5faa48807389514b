namespace Sugarplum.Engine.Preferences;

/// <summary>
/// Every count the game keeps (coins, boosters, spins) is changed here: a sum past the ends of a stored number is
/// held at the end, so a full purse stays full instead of turning into a debt.
/// </summary>
public static class PreferenceSums
{
    /// <summary>Adds <paramref name="amount"/> (which may be negative) to the number under <paramref name="key"/>; gives the new number.</summary>
    public static int AddTo(this IPreferences preferences, string key, int amount)
    {
        var sum = Add(preferences.GetInt(key), amount);
        preferences.SetInt(key, sum);
        return sum;
    }

    /// <summary><paramref name="a"/> + <paramref name="b"/>, held within the range of a stored number.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
