/*
 * Checks that level texts become the right records: the kinds of tiles and goals, enumerations,
 * booster maps, and members the record does not know. The tests hand a JSON text to Load, which
 * stores it under one path in a MemoryContentSource and reads it back through LoadJsonFile, and
 * then they inspect the Level. The Pair overloads at the end turn goals into tuples so that two
 * members can be compared in one assertion.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Tests.Data;

public class LevelReadingTests
{
    /// <summary>
    /// Uses LoadJsonFile and not LoadLevel, so the texts can leave out the size, the limit and
    /// whatever else a test is not about.
    /// </summary>
    private static Level Load(string json)
    {
        var content = new MemoryContentSource();
        content.Set("Levels/1", json);
        return FileUtils.LoadJsonFile<Level>(content, "Levels/1");
    }

    /// <summary>
    /// The kind of a cell comes from its $type; without one it is a plain LevelTile. The tag may
    /// stand after other members, as in the wrapped candy, and enumerations may be numbers: 18 is
    /// ColorBomb and 2 is Ice.
    /// </summary>
    [Fact]
    public void Cells_keep_their_kind_their_piece_and_their_element()
    {
        var level = Load("""
            { "tiles": [
                { "elementType": "Honey" },
                null,
                { "$type": "Brackwell.Game.Common.HoleTile", "elementType": "Syrup2" },
                { "$type": "Brackwell.Game.Common.SpecialCandyTile", "type": 18 },
                { "type": "BlueCandyWrapped", "$type": "Brackwell.Game.Common.SpecialCandyTile", "elementType": 2 },
                { "$type": "Brackwell.Game.Common.SpecialBlockTile", "elementType": "Ice", "type": "Chocolate" },
                { "$type": "Brackwell.Game.Common.CollectableTile", "type": "Gingerbread" },
                { "$type": "Brackwell.Game.Common.CandyTile", "type": "RandomCandy" },
                { "$type": "Brackwell.Game.Common.LevelTile" } ] }
            """);

        var tiles = level.tiles;
        Assert.Equal(9, tiles.Count);
        // Compares the exact type, because a tile of a derived kind would also fit in the list and
        // would carry an elementType too.
        Assert.Equal(typeof(LevelTile), tiles[0]!.GetType());
        Assert.Equal(ElementType.Honey, tiles[0]!.elementType);
        // A null cell stays in the list as null. Dropping it would shift the cells behind it, and
        // a cell's place in the list is what ties it to the board.
        Assert.Null(tiles[1]);
        Assert.Equal(ElementType.Syrup2, Assert.IsType<HoleTile>(tiles[2]).elementType);
        Assert.Equal(SpecialCandyType.ColorBomb, Assert.IsType<SpecialCandyTile>(tiles[3]).type);
        var wrapped = Assert.IsType<SpecialCandyTile>(tiles[4]);
        Assert.Equal((SpecialCandyType.BlueCandyWrapped, ElementType.Ice), (wrapped.type, wrapped.elementType));
        var chocolate = Assert.IsType<SpecialBlockTile>(tiles[5]);
        Assert.Equal((SpecialBlockType.Chocolate, ElementType.Ice), (chocolate.type, chocolate.elementType));
        Assert.Equal(CollectableType.Gingerbread, Assert.IsType<CollectableTile>(tiles[6]).type);
        Assert.Equal(CandyType.RandomCandy, Assert.IsType<CandyTile>(tiles[7]).type);
        // Naming the base kind outright gives the same type as leaving out the tag, as in cell 0.
        Assert.Equal(typeof(LevelTile), tiles[8]!.GetType());
    }

    [Fact]
    public void Every_goal_kind_is_read_with_its_members()
    {
        var level = Load("""
            { "goals": [
                { "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 1500 },
                { "$type": "Brackwell.Game.Common.CollectCandyGoal", "candyType": "Purple", "amount": 12 },
                { "$type": "Brackwell.Game.Common.CollectElementGoal", "elementType": "Syrup1", "amount": 8 },
                { "$type": "Brackwell.Game.Common.CollectSpecialBlockGoal", "specialBlockType": "Marshmallow", "amount": 6 },
                { "$type": "Brackwell.Game.Common.CollectCollectableGoal", "collectableType": "Cherry", "amount": 2 },
                { "$type": "Brackwell.Game.Common.DestroyAllChocolateGoal" } ] }
            """);

        // Assert.Collection needs as many goals as there are checks and pairs them in order, so a
        // goal that is lost, added or moved fails. The last goal has no members in the text, and
        // its completed flag must start as false.
        Assert.Collection(
            level.goals,
            goal => Assert.Equal(1500, Assert.IsType<ReachScoreGoal>(goal).score),
            goal => Assert.Equal((CandyColor.Purple, 12), Pair(Assert.IsType<CollectCandyGoal>(goal))),
            goal => Assert.Equal((ElementType.Syrup1, 8), Pair(Assert.IsType<CollectElementGoal>(goal))),
            goal => Assert.Equal((SpecialBlockType.Marshmallow, 6), Pair(Assert.IsType<CollectSpecialBlockGoal>(goal))),
            goal => Assert.Equal((CollectableType.Cherry, 2), Pair(Assert.IsType<CollectCollectableGoal>(goal))),
            goal => Assert.False(Assert.IsType<DestroyAllChocolateGoal>(goal).completed));
    }

    /// <summary>
    /// Both texts describe the same level. In the second one 1 stands for Time and for Wrapped,
    /// while 4 and 0 are Red and Blue; the colours keep the order of the text and are not sorted by
    /// value.
    /// </summary>
    [Theory]
    [InlineData("""{ "limitType": "Time", "awardedSpecialCandyType": "Wrapped", "availableColors": ["Red", "Blue"] }""")]
    [InlineData("""{ "limitType": 1, "awardedSpecialCandyType": 1, "availableColors": [4, 0] }""")]
    public void Enumerations_are_read_by_member_name_or_by_value(string json)
    {
        var level = Load(json);

        Assert.Equal(LimitType.Time, level.limitType);
        Assert.Equal(AwardedSpecialCandyType.Wrapped, level.awardedSpecialCandyType);
        Assert.Equal([CandyColor.Red, CandyColor.Blue], level.availableColors);
    }

    /// <summary>
    /// Key 2 in the pair form is Switch. A booster set to false stays in the map as an entry, which
    /// differs from not being named. Unlike the booster prices of the configuration, this map has
    /// no defaults to merge with, so it holds exactly the two named keys.
    /// </summary>
    [Theory]
    [InlineData("""{ "availableBoosters": { "Bomb": true, "Switch": false } }""")]
    [InlineData("""{ "availableBoosters": [ { "Key": "Bomb", "Value": true }, { "Key": 2, "Value": false } ] }""")]
    public void Booster_maps_are_read_as_an_object_or_as_key_value_pairs(string json)
    {
        var level = Load(json);

        Assert.Equal(
            new Dictionary<BoosterType, bool> { [BoosterType.Bomb] = true, [BoosterType.Switch] = false },
            level.availableBoosters);
    }

    /// <summary>
    /// Names are matched by exact case, so "Width" leaves width at 0 while "height" is read as 7.
    /// The nested story object is skipped whole, and "$comment" is passed over although it starts
    /// with a dollar sign, unlike reserved names such as "$id", which fail the load. A missing
    /// limitType leaves Moves.
    /// </summary>
    [Fact]
    public void Members_the_record_lacks_or_spells_in_another_case_are_ignored()
    {
        var level = Load("""{ "id": 4, "Width": 9, "story": { "scene": "Welcome" }, "$comment": "draft", "height": 7 }""");

        Assert.Equal((4, 0, 7), (level.id, level.width, level.height));
        Assert.Equal(LimitType.Moves, level.limitType);
    }

    /// <summary>
    /// Which overload runs is settled at compile time by the type Assert.IsType returns, so a new
    /// goal kind with two members needs its own overload here.
    /// </summary>
    private static (CandyColor, int) Pair(CollectCandyGoal goal) => (goal.candyType, goal.amount);

    private static (ElementType, int) Pair(CollectElementGoal goal) => (goal.elementType, goal.amount);

    private static (SpecialBlockType, int) Pair(CollectSpecialBlockGoal goal) => (goal.specialBlockType, goal.amount);

    private static (CollectableType, int) Pair(CollectCollectableGoal goal) => (goal.collectableType, goal.amount);
}
