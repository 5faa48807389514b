/*
 * Gathers delays of play as compile-time constants, so assemblies using them must be rebuilt after
 * a change.
 */
namespace Brackwell.Game.Common;

/// <summary>Fixed timings of play, in seconds.</summary>
public static class GameplayConstants
{
    public const float TimeBetweenRandomMatchSuggestions = 5.0f;
    public const float TimeBetweenRewardedCandiesCreation = 0.5f;
    public const float TimeBetweenRewardedCandiesExplosion = 1.0f;
    public const float EndGamePopupDelay = 0.75f;
}
