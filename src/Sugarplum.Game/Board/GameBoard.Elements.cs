/*
 * Clears the element in a cell when the explosion code destroys a piece there. The level entry's
 * elementType picks the layer list to clear, then Remove returns that entity to its pool and
 * Collected records what is left, counts, scores and shows it. List and entry must change
 * together, because the next hit trusts the type to choose the list.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    /// <summary>
    /// Removes one element layer from the piece's cell: honey, single syrup and ice go, and double syrup thins to
    /// single syrup. The board's copy of the level keeps the element now lying there.
    /// </summary>
    public void DestroyElements(Tile tile)
    {
        // Cells are stored row by row: with a width of 9, x 2 and y 3 give cell 29.
        var cell = tile.x + level.width * tile.y;
        if (level.tiles[cell] is not { } entry)
            return;
        var position = tilePositions[cell];
        switch (entry.elementType)
        {
            case ElementType.Honey:
                Remove(honeys, cell);
                Collected(entry, ElementType.Honey, ElementType.None, position, "Honey");
                break;
            case ElementType.Syrup1:
                Remove(syrups1, cell);
                Collected(entry, ElementType.Syrup1, ElementType.None, position, "Syrup");
                break;
            case ElementType.Syrup2:
                var thinner = tilePool.syrup1Pool.GetObject();
                // The position must be read before Remove empties this slot, or the lookup would
                // fail on null.
                thinner.Position = syrups2[cell]!.Position;
                thinner.Get<SpriteRenderer>()!.SortingOrder = ElementDrawOrder.Behind;
                Remove(syrups2, cell);
                syrups1[cell] = thinner;
                Collected(entry, ElementType.Syrup2, ElementType.Syrup1, position, "Syrup");
                break;
            case ElementType.Ice:
                Remove(ices, cell);
                Collected(entry, ElementType.Ice, ElementType.None, position, "Ice");
                break;
        }
    }

    /// <summary>
    /// An empty slot is tolerated; nulling it keeps a pooled entity from being returned twice.
    /// </summary>
    private static void Remove(List<Entity?> layer, int cell)
    {
        if (layer[cell] is { } element)
            ReturnToPool(element);
        layer[cell] = null;
    }

    private void Collected(LevelTile entry, ElementType removed, ElementType left, System.Numerics.Vector3 position, string sound)
    {
        // With None stored, a later hit matches no case and scores nothing; double syrup therefore
        // pays once as Syrup2 and once as Syrup1.
        entry.elementType = left;
        gameState.AddElement(removed);
        UpdateScore(gameConfig.GetElementScore(removed));
        SpawnEffect(fxPool.GetElementExplosion(removed), position);
        PlaySound(sound);
    }
}
