using Brackwell.Game.Common;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>A blocker that stands in a cell in place of a candy: marshmallow, chocolate or an unbreakable block.</summary>
public abstract class SpecialBlock : Tile
{
    public SpecialBlockType type;
}
