/*
 * Builds random Level and GameConfiguration values with FsCheck for the property tests to write
 * out, damage and read back. Small generators for numbers, enum members, tiles, goals and prizes
 * feed the two public ones, Level and Configuration, and most numeric bounds come from
 * ContentLimits, so a changed limit changes what is drawn. Values are drawn independently unless a
 * later draw names an earlier one, as the tile count does with width and height. Static fields
 * initialise from top to bottom, so a generator that another uses directly in its initialiser must
 * stay above it.
 */
using Brackwell.Game.Common;
using FsCheck;
using FsCheck.Fluent;
using Sugarplum.Game.Data.Limits;

namespace Sugarplum.Game.Tests.Data.Properties;

/// <summary>Random levels and configurations within every limit a file is held to, so each of them must load.</summary>
internal static class RecordGenerators
{
    /// <summary>
    /// Strings that put JSON escaping to the test: empty, quotes and backslashes, control
    /// characters, accented letters, and an emoji that takes two UTF-16 units.
    /// </summary>
    private static readonly string[] Texts = ["", "Tall phone", "quote \" and backslash \\", "snow ❄ and 🎄", "tab\tnew\nline", "ünïcödé"];

    /// <summary>
    /// Draws evenly from the declared members, so a member added to an enum is generated without a
    /// change here.
    /// </summary>
    public static Gen<T> Any<T>()
        where T : struct, Enum => Gen.Elements(Enum.GetValues<T>());

    /// <summary>
    /// Both ends can be drawn. The casts cut off fractions, so the range needs whole bounds: a
    /// minimum of 0.5 would let 0 through.
    /// </summary>
    private static Gen<int> In(ValueRange range) => Gen.Choose((int)range.Min, (int)range.Max);

    /// <summary>
    /// Draws a whole number of hundredths and divides, so a range of 0.5 to 2 is drawn as 50 to
    /// 200, and 123 becomes 1.23. That keeps the values to two decimals.
    /// </summary>
    private static Gen<float> Hundredths(ValueRange range) =>
        Gen.Choose((int)(range.Min * 100), (int)(range.Max * 100)).Select(hundredths => hundredths / 100f);

    /// <summary>
    /// Draws the length first, with both ends possible, then that many elements. A least of 0
    /// therefore yields empty lists too.
    /// </summary>
    private static Gen<List<T>> ListOf<T>(Gen<T> element, int least, int most) =>
        from count in Gen.Choose(least, most)
        from items in element.ArrayOf(count)
        select items.ToList();

    /// <summary>
    /// One of four tile kinds with equal chance, each with an independent elementType. The casts
    /// are needed because Gen&lt;T&gt; is not covariant: OneOf takes alternatives of a single type.
    /// </summary>
    private static readonly Gen<LevelTile> Piece = Gen.OneOf(
        from element in Any<ElementType>()
        from type in Any<CandyType>()
        select (LevelTile)new CandyTile { elementType = element, type = type },
        from element in Any<ElementType>()
        from type in Any<SpecialCandyType>()
        select (LevelTile)new SpecialCandyTile { elementType = element, type = type },
        from element in Any<ElementType>()
        from type in Any<SpecialBlockType>()
        select (LevelTile)new SpecialBlockTile { elementType = element, type = type },
        from element in Any<ElementType>()
        from type in Any<CollectableType>()
        select (LevelTile)new CollectableTile { elementType = element, type = type });

    /// <summary>
    /// The weights add up to 9: six cells in nine hold a piece, and one in nine each is null, a
    /// plain LevelTile with only an elementType, or a hole. Piece is read while this field
    /// initialises, so it must be declared above.
    /// </summary>
    private static readonly Gen<LevelTile?> Cell = Gen.Frequency(
        (6, Piece.Select(piece => (LevelTile?)piece)),
        (1, Gen.Constant<LevelTile?>(null)),
        (1, Any<ElementType>().Select(element => (LevelTile?)new LevelTile { elementType = element })),
        (1, Any<ElementType>().Select(element => (LevelTile?)new HoleTile { elementType = element })));

    /// <summary>
    /// Six goal kinds with equal chance. Amounts are not matched to the board, so a goal may be
    /// impossible to meet; these levels are made to be loaded, not played.
    /// </summary>
    private static readonly Gen<Goal> AnyGoal = Gen.OneOf(
        In(ContentLimits.Score).Select(score => (Goal)new ReachScoreGoal { score = score }),
        from colour in Any<CandyColor>()
        from amount in In(ContentLimits.GoalAmount)
        select (Goal)new CollectCandyGoal { candyType = colour, amount = amount },
        from element in Any<ElementType>()
        from amount in In(ContentLimits.GoalAmount)
        select (Goal)new CollectElementGoal { elementType = element, amount = amount },
        from block in Any<SpecialBlockType>()
        from amount in In(ContentLimits.GoalAmount)
        select (Goal)new CollectSpecialBlockGoal { specialBlockType = block, amount = amount },
        from collectable in Any<CollectableType>()
        from amount in In(ContentLimits.GoalAmount)
        select (Goal)new CollectCollectableGoal { collectableType = collectable, amount = amount },
        Gen.Constant((Goal)new DestroyAllChocolateGoal()));

    /// <summary>
    /// Pairs four drawn values with the BoosterType members in order. Zip stops at the shorter
    /// side, so the 4 has to follow the enum: a fifth member would be left out of the map without
    /// an error.
    /// </summary>
    private static Gen<Dictionary<BoosterType, T>> EveryBooster<T>(Gen<T> value) =>
        value.ArrayOf(4).Select(values => Enum.GetValues<BoosterType>().Zip(values).ToDictionary(pair => pair.First, pair => pair.Second));

    /// <summary>
    /// Later draws depend on earlier ones: the tile count on both sides, and the range of limit on
    /// limitType. The first tile comes from Piece and the rest from Cell, so a board is never made
    /// of nulls, holes and bare tiles alone. A 3 by 3 board takes 1 + 8 tiles; width times height
    /// must be at least 1, or the count for the rest goes negative.
    /// </summary>
    public static readonly Gen<Level> Level =
        from width in In(ContentLimits.BoardSide)
        from height in In(ContentLimits.BoardSide)
        from first in Piece
        from rest in Cell.ArrayOf(width * height - 1)
        from limitType in Any<LimitType>()
        from limit in In(limitType == LimitType.Moves ? ContentLimits.Moves : ContentLimits.Seconds)
        from goals in ListOf(AnyGoal, 0, 4)
        from colours in Gen.Shuffle(Enum.GetValues<CandyColor>())
        from colourCount in Gen.Choose(3, 6)
        from scores in In(ContentLimits.Score).ArrayOf(3)
        from award in Gen.Elements(true, false)
        from awarded in Any<AwardedSpecialCandyType>()
        from chance in In(ContentLimits.Percent)
        from boosters in EveryBooster(Gen.Elements(true, false))
        from id in Gen.Choose(1, 99)
        select new Level
        {
            // Taking from a shuffled list gives colours without repeats. The three scores are
            // separate draws and are not sorted, so score1 may exceed score3.
            id = id,
            width = width,
            height = height,
            tiles = [first, .. rest],
            limitType = limitType,
            limit = limit,
            goals = goals,
            availableColors = [.. colours.Take(colourCount)],
            score1 = scores[0],
            score2 = scores[1],
            score3 = scores[2],
            awardSpecialCandies = award,
            awardedSpecialCandyType = awarded,
            collectableChance = chance,
            availableBoosters = boosters,
        };

    /// <summary>
    /// Covers both kinds of override. A list of these may name the same type twice, since each draw
    /// ignores the others.
    /// </summary>
    private static readonly Gen<ScoreOverride> Score = Gen.OneOf(
        from kind in Any<TileScoreType>()
        from score in In(ContentLimits.Amount)
        select (ScoreOverride)new TileScore { type = kind, score = score },
        from element in Any<ElementType>()
        from score in In(ContentLimits.Amount)
        select (ScoreOverride)new ElementScore { type = element, score = score });

    /// <summary>
    /// Width and height are separate draws from one range, so either may be the larger.
    /// </summary>
    private static readonly Gen<ResolutionOverride> Resolution =
        from name in Gen.Elements(Texts)
        from size in In(ContentLimits.ScreenPixels).ArrayOf(2)
        from zoom in Hundredths(ContentLimits.Zoom)
        from match in Hundredths(ContentLimits.CanvasMatch)
        select new ResolutionOverride { name = name, width = size[0], height = size[1], zoomLevel = zoom, canvasScalingMatch = match };

    /// <summary>
    /// A plain pair, because daily bonus and spin wheel items are different classes that each need
    /// a type and an amount. Configuration turns it into one or the other.
    /// </summary>
    private static Gen<(DailyBonusType Type, int Amount)> Prize =>
        from type in Any<DailyBonusType>()
        from amount in In(ContentLimits.Amount)
        select (type, amount);

    // The reader lays a list over the default one, so lists as long as the defaults at least read back whole.
    public static readonly Gen<GameConfiguration> Configuration =
        from counts in In(ContentLimits.Amount).ArrayOf(12)
        from lives in In(ContentLimits.MaxLives)
        from lifeSeconds in In(ContentLimits.LifeSeconds)
        from extra in In(ContentLimits.Continuation).ArrayOf(2)
        from scores in ListOf(Score, 0, 6)
        from boosterAmounts in EveryBooster(In(ContentLimits.Amount))
        from boosterCosts in EveryBooster(In(ContentLimits.Amount))
        from zoom in Hundredths(ContentLimits.Zoom)
        from match in Hundredths(ContentLimits.CanvasMatch)
        from resolutions in ListOf(Resolution, 0, 4)
        from ids in Gen.Elements(Texts).ArrayOf(2)
        from testMode in Gen.Elements(true, false)
        from pinatas in ListOf(from capacity in In(ContentLimits.Amount) from icon in Any<PinataIcon>() select new PinataItem { storageCapacity = capacity, pinataIcon = icon }, 0, 8)
        from daily in ListOf(Prize, 7, 9)
        from wheel in ListOf(Prize, 8, 10)
        select new GameConfiguration
        {
            // The counts array holds draws from one shared range, and each index feeds a single
            // field. A new field of that range should take an index not used below, or it will
            // always equal another field.
            maxLives = lives,
            timeToNextLife = lifeSeconds,
            livesRefillCost = counts[0],
            initialCoins = counts[1],
            numExtraMoves = extra[0],
            extraMovesCost = counts[2],
            numExtraTime = extra[1],
            extraTimeCost = counts[3],
            defaultTileScore = counts[4],
            scoreOverrides = scores,
            ingameBoosterAmount = boosterAmounts,
            ingameBoosterCost = boosterCosts,
            defaultZoomLevel = zoom,
            defaultCanvasScalingMatch = match,
            resolutionOverrides = resolutions,
            adsGameIdIos = ids[0],
            adsGameIdAndroid = ids[1],
            adsTestMode = testMode,
            rewardedAdCoins = counts[5],
            pinataItems = pinatas,
            dailyBonus = [.. daily.Select(prize => new DailyBonusItem { type = prize.Type, amount = prize.Amount })],
            spinWheelCost = counts[6],
            spinWheelCostIncrement = counts[7],
            spinWheelItems = [.. wheel.Select(prize => new SpinWheelItem { type = prize.Type, amount = prize.Amount })],
        };
}
