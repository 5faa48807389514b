namespace Sugarplum.Services.Promotions;

/// <summary>A promotion of the catalogue: one of the game's own features, told in a title and a line beside one of its pictures.</summary>
public sealed record HousePromotion(string Id, string Title, string Line, string Sprite);
