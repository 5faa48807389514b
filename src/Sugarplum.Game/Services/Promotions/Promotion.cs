namespace Sugarplum.Game.Services.Promotions;

/// <summary>One house promotion: a feature or a level of the game, told in a title and a line beside one of its pictures.</summary>
public sealed record Promotion(string Id, string Title, string Line, string Sprite);
