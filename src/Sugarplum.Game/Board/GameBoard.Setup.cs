using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Data.Levels;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    /// <summary>
    /// Sets up the level chosen in the game root from its file, from scratch: nothing of an earlier attempt stays
    /// on the board but the pools' instances. A file that fails to load or breaks the board's rules stops set-up
    /// before anything on the board changes.
    /// </summary>
    public void ResetLevelData()
    {
        var path = "Levels/" + PuzzleMatchManager.Instance(Runtime).lastSelectedLevel;
        var loaded = FileUtils.LoadLevel(Runtime.Resources.Content, path);
        LevelRules.Validate(loaded, path);
        level = loaded;
        boosterBar?.SetData(level);

        // Falls, reshuffles and delayed blasts of the last attempt end here; the pools' reset below stops its
        // pieces' motions, since a switched-off entity's tweens end with it.
        StopAllRoutines();
        suggestedMatchCoroutine = null;
        countdownCoroutine = null;
        ClearSuggestedMatch();
        (inputLocked, currentlySwapping, drag, selectedTile) = (false, false, false, null);
        tiles = [];
        honeys = [];
        ices = [];
        syrups1 = [];
        syrups2 = [];

        eligibleCollectables.Clear();
        foreach (var goal in level.goals)
        {
            if (goal is CollectCollectableGoal collect)
            {
                for (var i = 0; i < collect.amount; i++)
                    eligibleCollectables.Add(collect.collectableType);
            }
        }

        currentlyAwarding = false;
        consecutiveCascades = 0;
        currentLimit = level.limit;
        moveMade = false;
        explodedChocolate = false;
        ResetGameState();

        foreach (var pool in tilePool.AllPools)
            pool.Reset();
        foreach (var pool in fxPool.AllPools)
            pool.Reset();
        tilePositions.Clear();
        possibleSwaps.Clear();

        CreatePieces();
        LayOutCells();
        CreateElements();
        FitCamera();
        ReserveForMotion();
        possibleSwaps = DetectPossibleSwaps();
    }

    private void CreatePieces()
    {
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                var tile = CreateTileFromLevel(level.tiles[x + y * level.width], x, y);
                if (tile is not null)
                {
                    // The last piece made decides the cell size; every piece template shares one size.
                    var size = tile.Get<SpriteRenderer>()!.BoundsSize;
                    tileW = size.X;
                    tileH = size.Y;
                    tile.Position = new Vector3(tileW * x, -tileH * y, 0);
                    if (tile.Get<Collectable>() is { } collectable)
                        eligibleCollectables.Remove(collectable.type);
                }
                tiles.Add(tile);
            }
        }
    }

    /// <summary>Cells sit edge to edge, centred horizontally on 0 and vertically on the board centre.</summary>
    private void LayOutCells()
    {
        var totalWidth = tileW * (level.width - 1);
        var totalHeight = tileH * (level.height - 1);
        var centerY = boardCenter.Position.Y;
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                var center = new Vector3(tileW * x - totalWidth / 2, -tileH * y + totalHeight / 2 + centerY, 0);
                var index = x + y * level.width;
                if (tiles[index] is { } tile)
                    tile.Position = center;
                tilePositions.Add(center);
                if (level.tiles[index] is HoleTile)
                    continue;
                var square = ((x + y) % 2 == 0 ? tilePool.darkBgTilePool : tilePool.lightBgTilePool).GetObject();
                square.Position = center;
            }
        }
    }

    private void CreateElements()
    {
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                var index = x + y * level.width;
                var element = level.tiles[index]?.elementType ?? ElementType.None;
                honeys.Add(element == ElementType.Honey ? PlaceElement(tilePool.honeyPool, index, ElementDrawOrder.Behind) : null);
                ices.Add(element == ElementType.Ice ? PlaceElement(tilePool.icePool, index, ElementDrawOrder.InFront) : null);
                syrups1.Add(element == ElementType.Syrup1 ? PlaceElement(tilePool.syrup1Pool, index, ElementDrawOrder.Behind) : null);
                syrups2.Add(element == ElementType.Syrup2 ? PlaceElement(tilePool.syrup2Pool, index, ElementDrawOrder.Behind) : null);
            }
        }
    }

    private Entity PlaceElement(Framework.ObjectPool pool, int cell, int drawOrder)
    {
        var element = pool.GetObject();
        element.Position = tilePositions[cell];
        element.Get<SpriteRenderer>()!.SortingOrder = drawOrder;
        return element;
    }

    /// <summary>The zoom factor is the share of the board's width, counted between the outer columns' centres, that the screen shows.</summary>
    public void FitCamera()
    {
        if (Runtime.World.MainCamera is not { } camera)
            return;
        var screen = Runtime.Screen;
        var totalWidth = tileW * (level.width - 1);
        camera.OrthographicSize = totalWidth * gameConfig.GetZoomLevel(screen.Width, screen.Height) * ((float)screen.Height / screen.Width) * 0.5f;
    }
}
