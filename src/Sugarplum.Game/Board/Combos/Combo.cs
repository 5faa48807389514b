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

    private readonly ComboArea _area = new();

    /// <summary>Names the pair this combo is now for.</summary>
    internal Combo Pair(Tile first, Tile second)
    {
        (tileA, tileB) = (first, second);
        return this;
    }

    /// <summary>The sound the combo goes off with.</summary>
    protected abstract string Sound { get; }

    /// <summary>
    /// The cells this combo will clear and the effects it will place, read from the board as it stands; nothing
    /// changes. The area is this combo's own and is refilled by the next call.
    /// </summary>
    public ComboArea GetArea(GameBoard board)
    {
        _area.cells.Clear();
        _area.effects.Clear();
        AddArea(board, _area);
        return _area;
    }

    /// <summary>Adds the cells the combo clears, in order, and its effects.</summary>
    protected abstract void AddArea(GameBoard board, ComboArea area);

    /// <summary>Places the effects, clears the area, then lets the board fall.</summary>
    public virtual void Resolve(GameBoard board, List<Entity?> tiles, FxPool fxPool)
    {
        var area = GetArea(board);
        foreach (var effect in area.effects)
            board.SpawnEffect(effect.Pool, board.tilePositions[effect.Cell]);
        foreach (var cell in area.cells)
            board.ExplodeTileNonRecursive(tiles[cell]);
        board.PlaySound(Sound);
        board.ApplyGravity();
    }

    /// <summary>Adds, from the last cell to the first, every piece the test picks that a combo can clear.</summary>
    protected static void AddInReverse(GameBoard board, ComboArea area, Func<Entity, bool> picks)
    {
        var tiles = board.tiles;
        for (var i = tiles.Count - 1; i >= 0; i--)
        {
            if (tiles[i] is not { } piece)
                continue;
            if (picks(piece))
                AddCell(area, piece, i);
        }
    }

    /// <summary>Adds the piece's cell unless a combo spares what stands there (blockers that take no hit, collectables).</summary>
    protected static void AddCell(ComboArea area, Entity? piece, int cell)
    {
        if (GameBoard.IsClearedByCombos(piece) && !area.cells.Contains(cell))
            area.cells.Add(cell);
    }

    protected static bool IsCandyOf(Entity piece, Brackwell.Game.Common.CandyColor color) =>
        piece.Get<Candy>()?.color == color;
}
