/*
 * Gives the board the object pool for a piece, looked up by its colour, stripe direction or type.
 * The pools arrive in public fields; Start copies them into lists, and the Get methods cast an
 * enumeration value to an integer to index those lists. The lists are empty until Start has run,
 * so a lookup made earlier throws. AllPools takes another path: it walks the child entities, so it
 * finds a pool only if it sits on a direct child, whether or not a field refers to it.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Framework;

/// <summary>The pools of every piece, element and background square of the board.</summary>
public sealed class TilePool : Component
{
    public ObjectPool blueCandyPool = null!, greenCandyPool = null!, orangeCandyPool = null!,
        purpleCandyPool = null!, redCandyPool = null!, yellowCandyPool = null!;
    public ObjectPool blueHorizontalStripedCandyPool = null!, greenHorizontalStripedCandyPool = null!,
        orangeHorizontalStripedCandyPool = null!, purpleHorizontalStripedCandyPool = null!,
        redHorizontalStripedCandyPool = null!, yellowHorizontalStripedCandyPool = null!;
    public ObjectPool blueVerticalStripedCandyPool = null!, greenVerticalStripedCandyPool = null!,
        orangeVerticalStripedCandyPool = null!, purpleVerticalStripedCandyPool = null!,
        redVerticalStripedCandyPool = null!, yellowVerticalStripedCandyPool = null!;
    public ObjectPool blueWrappedCandyPool = null!, greenWrappedCandyPool = null!, orangeWrappedCandyPool = null!,
        purpleWrappedCandyPool = null!, redWrappedCandyPool = null!, yellowWrappedCandyPool = null!;
    /// <summary>
    /// This pool and the honey, ice, syrup and background pools below go into none of the lists, so
    /// callers reach them through their fields.
    /// </summary>
    public ObjectPool colorBombCandyPool = null!;
    public ObjectPool honeyPool = null!, icePool = null!, syrup1Pool = null!, syrup2Pool = null!;
    public ObjectPool marshmallowPool = null!, chocolatePool = null!, unbreakablePool = null!;
    public ObjectPool cherryPool = null!, watermelonPool = null!, gingerbreadPool = null!;
    public ObjectPool lightBgTilePool = null!, darkBgTilePool = null!;

    /// <summary>
    /// These lists hold the references the fields had when Start ran; assigning a field afterwards
    /// does not change what a lookup returns.
    /// </summary>
    public readonly List<ObjectPool> candies = [];
    public readonly List<ObjectPool> horizontalStripedCandies = [];
    public readonly List<ObjectPool> verticalStripedCandies = [];
    public readonly List<ObjectPool> wrappedCandies = [];
    public readonly List<ObjectPool> specialBlocks = [];
    public readonly List<ObjectPool> collectables = [];

    /// <summary>Every pool, for set-up and resets.</summary>
    public IEnumerable<ObjectPool> AllPools => Entity.Children.Select(child => child.Get<ObjectPool>()).OfType<ObjectPool>();

    protected override void Start()
    {
        // Each list follows its enumeration's order, so a colour or type indexes it directly.
        Fill(candies, blueCandyPool, greenCandyPool, orangeCandyPool, purpleCandyPool, redCandyPool, yellowCandyPool);
        // The colours must stand in the same order in all four candy lists, since one colour value
        // indexes each of them. Orange is third here, so it is at index 2 in every list.
        Fill(horizontalStripedCandies, blueHorizontalStripedCandyPool, greenHorizontalStripedCandyPool,
            orangeHorizontalStripedCandyPool, purpleHorizontalStripedCandyPool, redHorizontalStripedCandyPool,
            yellowHorizontalStripedCandyPool);
        Fill(verticalStripedCandies, blueVerticalStripedCandyPool, greenVerticalStripedCandyPool,
            orangeVerticalStripedCandyPool, purpleVerticalStripedCandyPool, redVerticalStripedCandyPool,
            yellowVerticalStripedCandyPool);
        Fill(wrappedCandies, blueWrappedCandyPool, greenWrappedCandyPool, orangeWrappedCandyPool,
            purpleWrappedCandyPool, redWrappedCandyPool, yellowWrappedCandyPool);
        Fill(specialBlocks, marshmallowPool, chocolatePool, unbreakablePool);
        Fill(collectables, cherryPool, watermelonPool, gingerbreadPool);
    }

    private static void Fill(List<ObjectPool> list, params ObjectPool[] pools)
    {
        // Emptying the list first keeps the indexes right if it is filled again: without this, a
        // second run would leave 12 candy pools instead of 6.
        list.Clear();
        list.AddRange(pools);
    }

    public ObjectPool GetCandyPool(CandyColor color) => candies[(int)color];

    /// <summary>
    /// Any direction other than Horizontal falls to the vertical list.
    /// </summary>
    public ObjectPool GetStripedCandyPool(StripeDirection direction, CandyColor color) =>
        direction == StripeDirection.Horizontal ? horizontalStripedCandies[(int)color] : verticalStripedCandies[(int)color];

    public ObjectPool GetWrappedCandyPool(CandyColor color) => wrappedCandies[(int)color];

    /// <summary>
    /// The value must lie within the list: 0 gives marshmallow, 1 chocolate, 2 unbreakable, and
    /// anything else throws.
    /// </summary>
    public ObjectPool GetSpecialBlockPool(SpecialBlockType type) => specialBlocks[(int)type];

    public ObjectPool GetCollectablePool(CollectableType type) => collectables[(int)type];
}
