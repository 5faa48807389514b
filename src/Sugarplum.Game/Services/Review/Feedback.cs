namespace Sugarplum.Game.Services.Review;

/// <summary>A rating the player gave: one to five stars, the level reached and the game's version.</summary>
public sealed record Feedback(int Stars, int Level, string GameVersion);
