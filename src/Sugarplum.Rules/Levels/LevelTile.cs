namespace Brackwell.Game.Common;

/// <summary>
/// One cell of a level file. The base kind holds no piece, only the element under the cell; the board keeps
/// <see cref="elementType"/> current while elements are destroyed during play.
/// </summary>
public class LevelTile
{
    public ElementType elementType;
}
