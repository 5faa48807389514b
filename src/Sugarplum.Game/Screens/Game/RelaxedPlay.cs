using System.Globalization;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Game.Screens.Game;

/// <summary>
/// Relaxed play, for a player who wants no pressure: the level has no move or time limit, costs no life and earns
/// no stars. It is chosen on the level's start card and kept until the next start; a level won this way is
/// marked apart on the map.
/// </summary>
public static class RelaxedPlay
{
    /// <summary>1 while the levels are played relaxed.</summary>
    public const string Key = "relaxed_play";

    /// <summary>The title over the limit while a level is played relaxed.</summary>
    public const string LimitTitle = "Relaxed";

    /// <summary>What stands where the moves or seconds left would.</summary>
    public const string LimitText = "free";

    public static bool IsOn(IPreferences preferences) => preferences.GetInt(Key) == 1;

    public static void Choose(IPreferences preferences, bool relaxed) => preferences.SetInt(Key, relaxed ? 1 : 0);

    /// <summary>1 once the level has been won in relaxed play.</summary>
    public static string FinishedKey(int level) => "level_relaxed_" + level.ToString(CultureInfo.InvariantCulture);
}
