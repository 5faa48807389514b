using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Combos;

/// <summary>
/// Two special pieces swapped together. <see cref="tileA"/> is the neighbour the piece was dragged onto and
/// <see cref="tileB"/> the piece the player picked up; both already stand in their new cells when it resolves.
/// Every cell a combo clears is destroyed alone: it shows its effect, counts and scores, loses one element layer,
/// and fires no pattern of its own.
/// </summary>
public abstract class Combo(Tile tileA, Tile tileB)
{
    public Tile tileA = tileA;
    public Tile tileB = tileB;

    public abstract void Resolve(GameBoard board, List<Entity?> tiles, FxPool fxPool);

    /// <summary>Destroys every piece the test picks, from the last cell to the first.</summary>
    protected static void DestroyInReverse(GameBoard board, List<Entity?> tiles, Func<Entity, bool> picks)
    {
        for (var i = tiles.Count - 1; i >= 0; i--)
        {
            if (tiles[i] is { } piece && picks(piece))
                board.ExplodeTileNonRecursive(piece);
        }
    }

    protected static bool IsCandyOf(Entity piece, Brackwell.Game.Common.CandyColor color) =>
        piece.Get<Candy>() is { } candy && candy.color == color;
}
