using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Rules;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    private readonly List<Entity> _chocolates = [];
    private readonly List<Entity> _leaving = [];

    /// <summary>
    /// After a move that destroyed no chocolate, one chocolate, picked at random, takes over one neighbouring
    /// candy or colour bomb: the neighbour is simply replaced, unscored and uncounted.
    /// </summary>
    public void ExpandChocolate()
    {
        if (explodedChocolate)
            return;
        _chocolates.Clear();
        foreach (var tile in tiles)
        {
            if (tile is not null && tile.Has<Chocolate>())
                _chocolates.Add(tile);
        }
        if (_chocolates.Count == 0)
            return;
        ListShuffle.Shuffle(_chocolates, Chance);
        foreach (var chocolate in _chocolates)
        {
            var (x, y) = CellOf(chocolate);
            if (TakeOver(x - 1, y) || TakeOver(x + 1, y) || TakeOver(x, y + 1) || TakeOver(x, y - 1))
            {
                possibleSwaps = DetectPossibleSwaps();
                return;
            }
        }
    }

    private bool TakeOver(int x, int y)
    {
        if (GetTile(x, y) is not { } neighbour || neighbour.Has<SpecialBlock>() || neighbour.Has<Collectable>())
            return false;
        CreateChocolate(x, y);
        ReturnToPool(neighbour);
        PlaySound("ChocolateExpand");
        return true;
    }

    /// <summary>
    /// Collectables with nothing but empty cells or unbreakable blocks below them leave the board and count.
    /// Returns whether any left, so the board settles once more.
    /// </summary>
    public bool CheckCollectables()
    {
        _leaving.Clear();
        for (var x = 0; x < level.width; x++)
        {
            for (var y = level.height - 1; y >= 0; y--)
            {
                var piece = GetTile(x, y);
                if (piece is null || piece.Has<Unbreakable>())
                    continue;
                if (piece.Has<Collectable>())
                {
                    _leaving.Add(piece);
                    SetTile(null, x, y);
                }
                break;
            }
        }
        if (_leaving.Count == 0)
            return false;
        foreach (var piece in _leaving)
        {
            var collectable = piece.Get<Collectable>()!;
            gameState.AddCollectable(collectable.type);
            UpdateScore(gameConfig.GetTileScore(collectable));
            SpawnEffect(fxPool.collectableExplosion, piece.Position);
            PlaySound("Collectable");
            ReturnToPool(piece);
        }
        gameUi?.UpdateGoals(gameState);
        return true;
    }

    private (int X, int Y) CellOf(Entity piece)
    {
        var index = CellIndexOf(piece);
        return (index % level.width, index / level.width);
    }
}
