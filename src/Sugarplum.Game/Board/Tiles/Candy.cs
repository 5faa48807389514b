using Brackwell.Game.Common;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>A candy of one colour; striped and wrapped candies are candies too.</summary>
public class Candy : Tile
{
    public CandyColor color;
}
