namespace Brackwell.Game.Common;

/// <summary>
/// The board, limit, goals, colours, star scores, award and boosters that a level file describes.
/// </summary>
public abstract class LevelDefinition
{
    public int width;
    public int height;

    /// <summary>
    /// Row by row from the top, each row from the left: cell (x, y) is entry x + y × width. A null entry is a
    /// cell with a background square but no piece and no element.
    /// </summary>
    public List<LevelTile?> tiles = [];

    public LimitType limitType = LimitType.Moves;

    /// <summary>Moves allowed, or seconds allowed on a timed level.</summary>
    public int limit;

    public List<Goal> goals = [];

    /// <summary>The colours random candies, refills and reshuffles may take. Readers copy it and never change it.</summary>
    public List<CandyColor> availableColors = [];

    public int score1;
    public int score2;
    public int score3;
    public bool awardSpecialCandies;
    public AwardedSpecialCandyType awardedSpecialCandyType = AwardedSpecialCandyType.Striped;

    /// <summary>Percent chance that a refill piece is a collectable while collectables are still owed.</summary>
    public int collectableChance;

    public Dictionary<BoosterType, bool> availableBoosters = [];
}
