using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    private readonly List<CandyColor> _candidateColors = [];

    /// <summary>The piece the level file puts in a cell, or null for an empty cell, a hole or a bare element.</summary>
    public Entity? CreateTileFromLevel(LevelTile? levelTile, int x, int y) => levelTile switch
    {
        CandyTile { type: CandyType.RandomCandy } => CreateTile(x, y, false),
        CandyTile candy => Place(tilePool.GetCandyPool((CandyColor)candy.type), x, y),
        SpecialCandyTile special => CreateSpecialFromLevel((int)special.type, x, y),
        SpecialBlockTile block => Place(tilePool.GetSpecialBlockPool(block.type), x, y),
        CollectableTile collectable => Place(tilePool.GetCollectablePool(collectable.type), x, y),
        _ => null,
    };

    /// <summary>Special candy types run in groups of six colours: horizontal stripes, vertical stripes, wrapped, then the colour bomb.</summary>
    private Entity CreateSpecialFromLevel(int type, int x, int y) => type switch
    {
        < 6 => Place(tilePool.GetStripedCandyPool(StripeDirection.Horizontal, (CandyColor)type), x, y),
        < 12 => Place(tilePool.GetStripedCandyPool(StripeDirection.Vertical, (CandyColor)(type % 6)), x, y),
        < 18 => Place(tilePool.GetWrappedCandyPool((CandyColor)(type % 6)), x, y),
        _ => Place(tilePool.colorBombCandyPool, x, y),
    };

    /// <summary>
    /// A new random piece for a cell. Its colour never completes a line of three with the two pieces to its left
    /// or the two above it; because set-up fills cells row by row from the top-left, a new board never starts with
    /// a line of random candies. During play (<paramref name="runtime"/>) a refill may instead be an owed collectable.
    /// </summary>
    public Entity CreateTile(int x, int y, bool runtime)
    {
        _candidateColors.Clear();
        _candidateColors.AddRange(level.availableColors);
        if (SameColorPair(x - 1, y, x - 2, y) is { } left)
            RemoveEveryCopy(_candidateColors, left);
        if (SameColorPair(x, y - 1, x, y - 2) is { } above)
            RemoveEveryCopy(_candidateColors, above);

        if (runtime && eligibleCollectables.Count > 0 && Chance.Range(0, 100) <= level.collectableChance)
        {
            var pick = Chance.Range(0, eligibleCollectables.Count);
            var type = eligibleCollectables[pick];
            eligibleCollectables.RemoveAt(pick);
            return Place(tilePool.GetCollectablePool(type), x, y);
        }

        if (_candidateColors.Count == 0)
            throw new InvalidOperationException($"Level {level.id} leaves no colour for cell ({x}, {y}); it needs at least three colours.");
        var color = _candidateColors[Chance.Range(0, _candidateColors.Count)];
        return Place(tilePool.GetCandyPool(color), x, y);
    }

    /// <summary>A level may list a colour more than once; every copy must go, or the colour can still be drawn.</summary>
    private static void RemoveEveryCopy(List<CandyColor> colors, CandyColor color)
    {
        for (var i = colors.Count - 1; i >= 0; i--)
        {
            if (colors[i] == color)
                colors.RemoveAt(i);
        }
    }

    /// <summary>The colour both cells' candies share, counting striped and wrapped candies by their colour.</summary>
    private CandyColor? SameColorPair(int x1, int y1, int x2, int y2)
    {
        var first = GetTile(x1, y1)?.Get<Candy>();
        var second = GetTile(x2, y2)?.Get<Candy>();
        return first is not null && second is not null && first.color == second.color ? first.color : null;
    }

    public Entity CreateHorizontalStripedTile(int x, int y, CandyColor color) =>
        PlaceSpecial(tilePool.GetStripedCandyPool(StripeDirection.Horizontal, color), x, y);

    public Entity CreateVerticalStripedTile(int x, int y, CandyColor color) =>
        PlaceSpecial(tilePool.GetStripedCandyPool(StripeDirection.Vertical, color), x, y);

    public Entity CreateWrappedTile(int x, int y, CandyColor color) => PlaceSpecial(tilePool.GetWrappedCandyPool(color), x, y);

    public Entity CreateColorBomb(int x, int y) => PlaceSpecial(tilePool.colorBombCandyPool, x, y);

    public Entity CreateChocolate(int x, int y) => PlaceSpecial(tilePool.chocolatePool, x, y);

    /// <summary>
    /// A piece made during play: placed at its cell's centre and stored as the cell's piece, over whatever the cell
    /// held (callers clear the cell first), with the spawn sparkle.
    /// </summary>
    private Entity PlaceSpecial(ObjectPool pool, int x, int y)
    {
        var tile = Place(pool, x, y);
        tile.Position = tilePositions[x + y * level.width];
        SetTile(tile, x, y);
        CreateSpawnParticles(tile.Position);
        return tile;
    }

    private Entity Place(ObjectPool pool, int x, int y)
    {
        var entity = pool.GetObject();
        var tile = entity.Get<Tile>()!;
        tile.board = this;
        tile.x = x;
        tile.y = y;
        return entity;
    }
}
