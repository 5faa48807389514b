/*
 * Checks a level in an order where later steps rely on earlier ones: first the board's sides, then
 * the tile list measured against them, then the limit, goals, star scores and collectable chance.
 * The first failure throws through LimitCheck, which adds the resource path, and the level itself
 * is never changed.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Data.Limits;

/// <summary>What a level file may ask for: a board the window can show, and a limit, goals and scores play can use.</summary>
public static class LevelLimits
{
    /// <exception cref="ContentLoadException">A number is out of its range; the message names the file, the member and the range.</exception>
    public static void Check(Level level, string resourcePath)
    {
        var check = new LimitCheck(resourcePath);
        check.Within(level.width, ContentLimits.BoardSide, "width", "the board's columns");
        check.Within(level.height, ContentLimits.BoardSide, "height", "the board's rows");
        // Both sides are already known to be 2 to 12, so the product is at most 144 and cannot
        // overflow; a 9 × 9 board needs 81 tiles.
        var cells = level.width * level.height;
        if (level.tiles.Count != cells)
        {
            throw check.Fail("tiles",
                $"a {level.width} × {level.height} board takes exactly {cells} entries, found {level.tiles.Count}");
        }
        // A plain LevelTile holds only an element, so a list made up of those alone fails here;
        // one tile of a listed kind is enough.
        if (!level.tiles.Exists(tile => tile is CandyTile or SpecialCandyTile or SpecialBlockTile or CollectableTile))
            throw check.Fail("tiles", "the board needs at least one cell that holds a piece, found none");

        // The same number is read as moves or as seconds: 600 is too many moves (300 at most) but
        // a valid ten minutes.
        if (level.limitType == LimitType.Moves)
            check.Within(level.limit, ContentLimits.Moves, "limit", "the moves allowed");
        else
            check.Within(level.limit, ContentLimits.Seconds, "limit", "the seconds allowed");

        for (var i = 0; i < level.goals.Count; i++)
        {
            // The goal's runtime type picks the member and range. A kind without a case passes
            // unchecked, so a new goal with a number needs its own case here.
            switch (level.goals[i])
            {
                case ReachScoreGoal reach:
                    check.Within(reach.score, ContentLimits.Score, "goals", i, "score", "the score to reach");
                    break;
                case CollectCandyGoal candy:
                    check.Within(candy.amount, ContentLimits.GoalAmount, "goals", i, "amount", "the candies to collect");
                    break;
                case CollectElementGoal element:
                    check.Within(element.amount, ContentLimits.GoalAmount, "goals", i, "amount", "the elements to clear");
                    break;
                case CollectSpecialBlockGoal block:
                    check.Within(block.amount, ContentLimits.GoalAmount, "goals", i, "amount", "the blockers to destroy");
                    break;
                case CollectCollectableGoal collectable:
                    check.Within(collectable.amount, ContentLimits.GoalAmount, "goals", i, "amount", "the collectables to bring down");
                    break;
            }
        }

        check.Within(level.score1, ContentLimits.Score, "score1", "the score for one star");
        check.Within(level.score2, ContentLimits.Score, "score2", "the score for two stars");
        check.Within(level.score3, ContentLimits.Score, "score3", "the score for three stars");
        // The description ends in a comma because the message continues straight after it: "in
        // percent, must be from 0 to 100".
        check.Within(level.collectableChance, ContentLimits.Percent, "collectableChance", "the chance of a collectable, in percent,");
    }
}
