/*
 * Holds one pool per kind of board effect and picks the right one for a candy colour, stripe
 * direction, element or blocker. The pool fields must be set before Start, which copies them into
 * three lists ordered by enum number. The candy, element and blocker lookups index those lists, so
 * they throw if called before Start has run, while the striped lookup reads its fields directly.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Framework;

/// <summary>The pools of the board's visual effects.</summary>
public sealed class FxPool : Component
{
    public ObjectPool spawnParticles = null!;
    public ObjectPool blueCandyExplosion = null!, greenCandyExplosion = null!, orangeCandyExplosion = null!,
        purpleCandyExplosion = null!, redCandyExplosion = null!, yellowCandyExplosion = null!;
    public ObjectPool horizontalStripedCandyExplosion = null!, verticalStripedCandyExplosion = null!,
        wrappedCandyExplosion = null!, colorBombExplosion = null!;
    public ObjectPool honeyExplosion = null!, iceExplosion = null!, syrupExplosion = null!;
    public ObjectPool marshmallowExplosion = null!, chocolateExplosion = null!;
    public ObjectPool collectableExplosion = null!;
    public ObjectPool complimentTextPool = null!;

    /// <summary>
    /// Indexed by candy colour number, 0 to 5, in the order Start adds them.
    /// </summary>
    public readonly List<ObjectPool> candyExplosions = [];

    /// <summary>Indexed by element type; no effect for <see cref="ElementType.None"/>.</summary>
    public readonly List<ObjectPool?> elementExplosions = [];

    /// <summary>Indexed by blocker type; unbreakable blocks have no effect.</summary>
    public readonly List<ObjectPool?> specialBlockExplosions = [];

    /// <summary>
    /// Searches the direct children anew on each enumeration, so a pool on an entity elsewhere is
    /// missed even when a field names it.
    /// </summary>
    public IEnumerable<ObjectPool> AllPools => Entity.Children.Select(child => child.Get<ObjectPool>()).OfType<ObjectPool>();

    protected override void Start()
    {
        candyExplosions.Clear();
        candyExplosions.AddRange([blueCandyExplosion, greenCandyExplosion, orangeCandyExplosion,
            purpleCandyExplosion, redCandyExplosion, yellowCandyExplosion]);
        elementExplosions.Clear();
        // Position must match the enum's number: a new element type needs its entry here at the
        // same index. The last two entries share the syrup pool.
        elementExplosions.AddRange([null, honeyExplosion, iceExplosion, syrupExplosion, syrupExplosion]);
        specialBlockExplosions.Clear();
        specialBlockExplosions.AddRange([marshmallowExplosion, chocolateExplosion, null]);
    }

    public ObjectPool GetCandyExplosionPool(CandyColor color) => candyExplosions[(int)color];

    /// <summary>
    /// Any direction other than Horizontal gets the vertical pool.
    /// </summary>
    public ObjectPool GetStripedCandyExplosionPool(StripeDirection direction) =>
        direction == StripeDirection.Horizontal ? horizontalStripedCandyExplosion : verticalStripedCandyExplosion;

    public ObjectPool? GetElementExplosion(ElementType elementType) => elementExplosions[(int)elementType];

    public ObjectPool? GetSpecialBlockExplosion(SpecialBlockType type) => specialBlockExplosions[(int)type];
}
