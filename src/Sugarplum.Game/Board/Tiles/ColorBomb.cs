namespace Sugarplum.Game.Board.Tiles;

/// <summary>A colourless piece that clears every candy of one colour.</summary>
public sealed class ColorBomb : Tile
{
}
