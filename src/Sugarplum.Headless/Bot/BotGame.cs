namespace Sugarplum.Headless.Bot;

/// <summary>
/// One game the greedy bot played: whether it won, what was left of the limit when the level ended (moves, or
/// seconds on a timed level), its final score (with the award of a won level), the stars that score earns, and the
/// goals a lost game left open.
/// </summary>
public sealed record BotGame(int Level, int Seed, bool Won, int LimitLeft, int Score, int Stars, int MovesPlayed, IReadOnlyList<string> OpenGoals);
