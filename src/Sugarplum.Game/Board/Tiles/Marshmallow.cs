namespace Sugarplum.Game.Board.Tiles;

/// <summary>A soft blocker that a nearby match clears.</summary>
public sealed class Marshmallow : SpecialBlock
{
}
