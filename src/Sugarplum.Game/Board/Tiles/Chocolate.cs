namespace Sugarplum.Game.Board.Tiles;

/// <summary>A blocker that spreads to a neighbouring candy after a move that destroyed none.</summary>
public sealed class Chocolate : SpecialBlock
{
}
