namespace Sugarplum.Game.Board.Tiles;

/// <summary>A blocker that nothing destroys; pieces fall around it, never through it.</summary>
public sealed class Unbreakable : SpecialBlock
{
}
