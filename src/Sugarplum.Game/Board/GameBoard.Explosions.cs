using System.Diagnostics.CodeAnalysis;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    /// <summary>How long the specials a combo made stand before they go off.</summary>
    private const float GeneratedTilesPauseSeconds = 1.5f;

    private readonly List<Entity> _exploded = [];
    private List<Entity>? _generatedTiles;
    private Action? _explodeGenerated;
    private Engine.Routines.RoutineHandle? _explodeGeneratedCall;

    /// <summary>
    /// Destroys a piece and everything its explosion reaches, chain reactions included. When a striped or wrapped
    /// candy went off in the same resolution pass, blockers beside the exploded cells are spared.
    /// </summary>
    public void ExplodeTile(Entity tile, bool didAnySpecialCandyExplode) =>
        ExplodeAll(tile, countTowardGoals: true, damageBlockersAround: !didAnySpecialCandyExplode, recheckChocolate: false);

    /// <summary>The bomb booster's blast: pieces score but do not count toward collect goals; blockers around are hit.</summary>
    public void ExplodeTileViaBooster(Entity tile) =>
        ExplodeAll(tile, countTowardGoals: false, damageBlockersAround: true, recheckChocolate: true);

    /// <summary>
    /// Collects the piece and, depth first, every piece its explosion reaches, each once. A piece that explosions
    /// may not take is still collected when the explosion starts on it.
    /// </summary>
    public void ExplodeTileRecursive(Entity? tile, List<Entity> explodedTiles)
    {
        if (tile?.Get<Tile>() is not { } piece)
            return;
        var reach = piece.Explode();
        explodedTiles.Add(tile);
        // The reach list belongs to the piece and is refilled when that piece explodes, which no chain repeats.
        for (var i = 0; i < reach.Count; i++)
        {
            var next = reach[i];
            if (next?.Get<Tile>() is not { destructable: true } || explodedTiles.Contains(next))
                continue;
            ExplodeTileRecursive(next, explodedTiles);
        }
        CheckAllChocolateDestroyed();
    }

    private void ExplodeAll(Entity tile, bool countTowardGoals, bool damageBlockersAround, bool recheckChocolate)
    {
        _exploded.Clear();
        ExplodeTileRecursive(tile, _exploded);
        var score = 0;
        foreach (var entity in _exploded)
        {
            var index = CellIndexOf(entity);
            if (index >= 0)
            {
                var piece = entity.Get<Tile>()!;
                // A blocker hit with its neighbours is counted and scored by the blocker damage on its own cell;
                // counting it here as well would count one marshmallow twice.
                var blockerCountsItself = damageBlockersAround && piece is SpecialBlock { destructable: true };
                if (!blockerCountsItself)
                {
                    piece.ShowExplosionFx(fxPool);
                    if (countTowardGoals)
                        piece.UpdateGameState(gameState);
                    score += gameConfig.GetTileScore(piece);
                }
                DestroyElements(piece);
                DestroySpecialBlocks(piece, !damageBlockersAround);
                ReturnToPool(entity);
                tiles[index] = null;
                if (recheckChocolate)
                    CheckAllChocolateDestroyed();
            }
            PlayMatchSound();
        }
        UpdateScore(score);
        gameUi?.UpdateGoals(gameState);
    }

    /// <summary>Destroys exactly this piece, without its pattern or damage to blockers beside it: how combos clear cells.</summary>
    public void ExplodeTileNonRecursive(Entity? tile)
    {
        if (!IsClearedByCombos(tile))
            return;
        var piece = tile.Get<Tile>()!;
        var index = CellIndexOf(tile);
        if (index < 0)
            return;
        piece.ShowExplosionFx(fxPool);
        piece.UpdateGameState(gameState);
        UpdateScore(gameConfig.GetTileScore(piece));
        DestroyElements(piece);
        ReturnToPool(tile);
        tiles[index] = null;
        CheckAllChocolateDestroyed();
        gameUi?.UpdateGoals(gameState);
        PlayMatchSound();
    }

    /// <summary>Whether a combo's sweep destroys the piece: collectables and blocks that take no hit stay.</summary>
    public static bool IsClearedByCombos([NotNullWhen(true)] Entity? tile) =>
        tile is not null && !tile.Has<Collectable>() && tile.Get<Tile>() is { destructable: true };

    /// <summary>Hits the blockers beside a piece and under it, unless a striped or wrapped candy went off in this pass.</summary>
    public void DestroySpecialBlocks(Tile tile, bool didAnySpecialCandyExplode)
    {
        if (didAnySpecialCandyExplode)
            return;
        DestroySpecialBlocksInternal(GetTile(tile.x - 1, tile.y));
        DestroySpecialBlocksInternal(GetTile(tile.x + 1, tile.y));
        DestroySpecialBlocksInternal(GetTile(tile.x, tile.y + 1));
        DestroySpecialBlocksInternal(GetTile(tile.x, tile.y - 1));
        DestroySpecialBlocksInternal(tile.Entity);
        CheckAllChocolateDestroyed();
    }

    /// <summary>One hit destroys a marshmallow or a chocolate; unbreakable blocks shrug it off.</summary>
    public void DestroySpecialBlocksInternal(Entity? tile)
    {
        if (tile?.Get<SpecialBlock>() is not { destructable: true } block)
            return;
        var index = CellIndexOf(tile);
        if (index >= 0)
        {
            gameState.AddSpecialBlock(block.type);
            UpdateScore(gameConfig.GetTileScore(block));
            SpawnEffect(fxPool.GetSpecialBlockExplosion(block.type), tile.Position);
            ReturnToPool(tile);
            tiles[index] = null;
        }
        if (block is Chocolate)
        {
            explodedChocolate = true;
            PlaySound("Chocolate");
        }
        else if (block is Marshmallow)
        {
            PlaySound("Marshmallow");
        }
    }

    /// <summary>
    /// Explodes the pieces a combo made, after a pause that lets the player see them, then lets the board fall.
    /// Input stays locked through the pause: the combo has left empty cells that only the fall will fill.
    /// </summary>
    public void ExplodeGeneratedTiles(List<Entity> genTiles)
    {
        inputLocked = true;
        _generatedTiles = genTiles;
        _explodeGeneratedCall = Invoke(_explodeGenerated ??= ExplodeGenerated, GeneratedTilesPauseSeconds, _explodeGeneratedCall);
    }

    private void ExplodeGenerated()
    {
        foreach (var piece in _generatedTiles!)
            ExplodeTile(piece, false);
        _generatedTiles = null;
        ApplyGravityAsync(SpecialCandySettleSeconds);
    }

    /// <summary>Once no chocolate is left on the board, the chocolate goal can be met.</summary>
    private void CheckAllChocolateDestroyed()
    {
        // Once met, it stays met: the search would find nothing to change.
        if (gameState.destroyedAllChocolates)
            return;
        foreach (var tile in tiles)
        {
            if (tile is not null && tile.Has<Chocolate>())
                return;
        }
        gameState.destroyedAllChocolates = true;
    }

    private static void ReturnToPool(Entity entity) => entity.Get<PooledObject>()!.pool.ReturnObject(entity);
}
