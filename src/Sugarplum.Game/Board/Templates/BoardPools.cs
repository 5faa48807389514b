/*
 * Fills two components, one with pools of pieces and one with pools of effects, each on an entity
 * of its own. Both methods take the same path: create the entity, hand it to a PoolFactory, wrap
 * the factory in local functions that pair a template with a count, and add the component once its
 * pools are made. The counts come mostly from the constants at the top, and one constant can size
 * several pools, so a change to it moves them together. A new colour or kind needs a template, a
 * field on the component and a line here.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Templates;

/// <summary>Builds the board's piece and effect pools, sized so a 9 × 9 level never has to grow them.</summary>
public static class BoardPools
{
    /// <summary>
    /// Six colours at 40 each make 240 plain candies for at most 81 cells, which lets one colour
    /// run to almost three times its even share of 13 or 14 on a full board.
    /// </summary>
    private const int CandiesPerColor = 40;
    /// <summary>A colour bomb swapped with a special turns every candy of one colour into that special at once.</summary>
    private const int SpecialsPerKind = 16;
    /// <summary>
    /// Counted per pool: honey, ice and the two syrups have 30 each, 120 together, and a spare of
    /// one kind cannot stand in for another.
    /// </summary>
    private const int ElementsPerKind = 30;
    /// <summary>
    /// Sizes the marshmallow and unbreakable pools; chocolate has a larger count of its own because
    /// it spreads.
    /// </summary>
    private const int BlocksPerKind = 30;

    /// <summary>Chocolate can spread over the whole board.</summary>
    private const int ChocolatePieces = 81;
    /// <summary>
    /// Three kinds at 6 each give 18 collectables.
    /// </summary>
    private const int CollectablesPerKind = 6;
    /// <summary>
    /// A 9 × 9 board has 81 squares, which two alternating shades split 41 and 40. Either shade may
    /// get the larger part, so both pools hold 41.
    /// </summary>
    private const int SquaresPerShade = 41;
    /// <summary>
    /// For effects shown once per exploding piece, not once per cell of a line.
    /// </summary>
    private const int EffectsPerKind = 12;

    /// <summary>A line effect shows on every piece a stripe takes, and a combo can fire several lines at once.</summary>
    private const int LineEffects = 72;

    /// <summary>A colour bomb's combo bursts every candy of a colour at once, while a cascade's effects still play.</summary>
    private const int CandyEffectsPerColor = 48;

    /// <summary>
    /// The object initializer makes the pools before Add is called, so the component already has
    /// its fields set when it joins the entity.
    /// </summary>
    public static TilePool CreateTilePool(GameRuntime runtime)
    {
        var entity = runtime.CreateEntity("TilePool");
        var pools = new PoolFactory(runtime, entity);
        ObjectPool Candy(CandyColor color) => pools.Make(PieceTemplates.Candy(color), CandiesPerColor);
        // One pool per colour and direction: 6 × 2 = 12 pools of 16, or 192 striped candies. With
        // the 6 wrapped pools and the colour bomb's, the same constant sizes 19 piece pools, so
        // raising it by one adds 19 pieces.
        ObjectPool Striped(CandyColor color, StripeDirection direction) => pools.Make(PieceTemplates.Striped(color, direction), SpecialsPerKind);
        ObjectPool Wrapped(CandyColor color) => pools.Make(PieceTemplates.Wrapped(color), SpecialsPerKind);
        ObjectPool Element(ElementType element) => pools.Make(PieceTemplates.Element(element), ElementsPerKind);
        // Chocolate does not go through this helper, as 30 pieces would run out before it covered
        // 81 cells.
        ObjectPool Block(SpecialBlockType type) => pools.Make(PieceTemplates.Block(type), BlocksPerKind);
        ObjectPool Collectable(CollectableType type) => pools.Make(PieceTemplates.Collectable(type), CollectablesPerKind);
        const StripeDirection H = StripeDirection.Horizontal, V = StripeDirection.Vertical;
        return entity.Add(new TilePool
        {
            blueCandyPool = Candy(CandyColor.Blue),
            greenCandyPool = Candy(CandyColor.Green),
            orangeCandyPool = Candy(CandyColor.Orange),
            purpleCandyPool = Candy(CandyColor.Purple),
            redCandyPool = Candy(CandyColor.Red),
            yellowCandyPool = Candy(CandyColor.Yellow),
            blueHorizontalStripedCandyPool = Striped(CandyColor.Blue, H),
            greenHorizontalStripedCandyPool = Striped(CandyColor.Green, H),
            orangeHorizontalStripedCandyPool = Striped(CandyColor.Orange, H),
            purpleHorizontalStripedCandyPool = Striped(CandyColor.Purple, H),
            redHorizontalStripedCandyPool = Striped(CandyColor.Red, H),
            yellowHorizontalStripedCandyPool = Striped(CandyColor.Yellow, H),
            blueVerticalStripedCandyPool = Striped(CandyColor.Blue, V),
            greenVerticalStripedCandyPool = Striped(CandyColor.Green, V),
            orangeVerticalStripedCandyPool = Striped(CandyColor.Orange, V),
            purpleVerticalStripedCandyPool = Striped(CandyColor.Purple, V),
            redVerticalStripedCandyPool = Striped(CandyColor.Red, V),
            yellowVerticalStripedCandyPool = Striped(CandyColor.Yellow, V),
            blueWrappedCandyPool = Wrapped(CandyColor.Blue),
            greenWrappedCandyPool = Wrapped(CandyColor.Green),
            orangeWrappedCandyPool = Wrapped(CandyColor.Orange),
            purpleWrappedCandyPool = Wrapped(CandyColor.Purple),
            redWrappedCandyPool = Wrapped(CandyColor.Red),
            yellowWrappedCandyPool = Wrapped(CandyColor.Yellow),
            colorBombCandyPool = pools.Make(PieceTemplates.ColorBomb(), SpecialsPerKind),
            honeyPool = Element(ElementType.Honey),
            icePool = Element(ElementType.Ice),
            syrup1Pool = Element(ElementType.Syrup1),
            syrup2Pool = Element(ElementType.Syrup2),
            marshmallowPool = Block(SpecialBlockType.Marshmallow),
            chocolatePool = pools.Make(PieceTemplates.Block(SpecialBlockType.Chocolate), ChocolatePieces),
            unbreakablePool = Block(SpecialBlockType.Unbreakable),
            cherryPool = Collectable(CollectableType.Cherry),
            watermelonPool = Collectable(CollectableType.Watermelon),
            gingerbreadPool = Collectable(CollectableType.Gingerbread),
            lightBgTilePool = pools.Make(PieceTemplates.Square(light: true), SquaresPerShade),
            darkBgTilePool = pools.Make(PieceTemplates.Square(light: false), SquaresPerShade),
        });
    }

    /// <summary>
    /// An effect stays out of its pool until its timer ends, so these counts limit how many can
    /// play at once before a pool runs out. A full line of 9 cells takes 9 line effects, so 72
    /// cover 8 full lines in one direction. Spawn bursts get 16 × 2 = 32, and changing the count
    /// for special pieces changes them too.
    /// </summary>
    public static FxPool CreateFxPool(GameRuntime runtime)
    {
        var entity = runtime.CreateEntity("FxPool");
        var pools = new PoolFactory(runtime, entity);
        ObjectPool Effect(Engine.Resources.EntityTemplate template) => pools.Make(template, EffectsPerKind);
        // 48 is 8 more than the 40 plain candies of a colour, the margin for bursts still playing.
        // Striped and wrapped candies draw on this pool as well, because their own effects start
        // with the candy's.
        ObjectPool CandyBlast(CandyColor color) => pools.Make(EffectTemplates.CandyExplosion(color), CandyEffectsPerColor);
        return entity.Add(new FxPool
        {
            spawnParticles = pools.Make(EffectTemplates.Spawn(), SpecialsPerKind * 2),
            blueCandyExplosion = CandyBlast(CandyColor.Blue),
            greenCandyExplosion = CandyBlast(CandyColor.Green),
            orangeCandyExplosion = CandyBlast(CandyColor.Orange),
            purpleCandyExplosion = CandyBlast(CandyColor.Purple),
            redCandyExplosion = CandyBlast(CandyColor.Red),
            yellowCandyExplosion = CandyBlast(CandyColor.Yellow),
            horizontalStripedCandyExplosion = pools.Make(EffectTemplates.StripedExplosion(StripeDirection.Horizontal), LineEffects),
            verticalStripedCandyExplosion = pools.Make(EffectTemplates.StripedExplosion(StripeDirection.Vertical), LineEffects),
            wrappedCandyExplosion = Effect(EffectTemplates.WrappedExplosion()),
            colorBombExplosion = Effect(EffectTemplates.ColorBombExplosion()),
            honeyExplosion = Effect(EffectTemplates.ElementExplosion("Honey", GameSprites.Spark, "#F6B42C")),
            iceExplosion = Effect(EffectTemplates.ElementExplosion("Ice", GameSprites.Flake, "#D9F4FF")),
            syrupExplosion = Effect(EffectTemplates.ElementExplosion("Syrup", GameSprites.Spark, "#FF7AB8")),
            marshmallowExplosion = Effect(EffectTemplates.ElementExplosion("Marshmallow", GameSprites.Spark, "#FFF0F6")),
            chocolateExplosion = Effect(EffectTemplates.ElementExplosion("Chocolate", GameSprites.Spark, "#7B4A2A")),
            collectableExplosion = Effect(EffectTemplates.ElementExplosion("Collectable", GameSprites.Star, "#FFD84D")),
            complimentTextPool = pools.Make(EffectTemplates.ComplimentText(), 3),
        });
    }
}
