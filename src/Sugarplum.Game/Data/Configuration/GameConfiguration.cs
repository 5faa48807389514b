using Sugarplum.Game.Board.Tiles;
using Sugarplum.Rules.Scoring;

namespace Brackwell.Game.Common;

/// <summary>
/// The game's tunables, read from "game_configuration". The values below are what a member keeps when the file
/// leaves it out.
/// </summary>
public class GameConfiguration
{
    public int maxLives;

    /// <summary>Seconds to regenerate one life.</summary>
    public int timeToNextLife;

    public int livesRefillCost;
    public int initialCoins;
    public int numExtraMoves;
    public int extraMovesCost;

    /// <summary>Seconds added by a bought continuation of a timed level.</summary>
    public int numExtraTime;

    public int extraTimeCost;
    public int defaultTileScore;
    public List<ScoreOverride> scoreOverrides = [];
    public Dictionary<BoosterType, int> ingameBoosterAmount = EveryBooster(1);
    public Dictionary<BoosterType, int> ingameBoosterCost = EveryBooster(100);
    public float defaultZoomLevel;
    public float defaultCanvasScalingMatch;
    public List<ResolutionOverride> resolutionOverrides = [];
    public string adsGameIdIos = "";
    public string adsGameIdAndroid = "";
    public bool adsTestMode;
    public int rewardedAdCoins;
    public List<PinataItem> pinataItems = [];
    public List<DailyBonusItem> dailyBonus = [.. DefaultPrizes.Select(p => new DailyBonusItem { type = p.Type, amount = p.Amount })];
    public int spinWheelCost;
    public int spinWheelCostIncrement;

    public List<SpinWheelItem> spinWheelItems =
    [
        .. DefaultPrizes.Select(p => new SpinWheelItem { type = p.Type, amount = p.Amount }),
        new SpinWheelItem { type = DailyBonusType.Coins6, amount = 500 },
    ];

    // The seven-day track; the wheel shows the same prizes and one bigger one.
    private static readonly (DailyBonusType Type, int Amount)[] DefaultPrizes =
    [
        (DailyBonusType.Coins1, 10),
        (DailyBonusType.Coins2, 20),
        (DailyBonusType.Coins3, 30),
        (DailyBonusType.Coins3, 40),
        (DailyBonusType.Coins4, 50),
        (DailyBonusType.Coins5, 100),
        (DailyBonusType.Coins6, 300),
    ];

    /// <summary>
    /// The score of a cleared piece. Its kind is judged in order (special candy, blocker, collectable, candy), so a
    /// wrapped candy scores as a special candy though it is a candy too; a piece of no kind scores the default.
    /// </summary>
    public int GetTileScore(Tile tile) => tile switch
    {
        StripedCandy or WrappedCandy or ColorBomb => GetTileScore(TileScoreType.SpecialCandy),
        SpecialBlock => GetTileScore(TileScoreType.SpecialBlock),
        Collectable => GetTileScore(TileScoreType.Collectable),
        Candy => GetTileScore(TileScoreType.NormalCandy),
        _ => defaultTileScore,
    };

    /// <summary>The score of a cleared piece of the given kind: the first matching row of the score table wins.</summary>
    public int GetTileScore(TileScoreType kind)
    {
        foreach (var row in scoreOverrides)
        {
            if (row is TileScore tileScore && tileScore.type == kind)
                return tileScore.score;
        }
        return defaultTileScore;
    }

    /// <summary>The score of one removed element layer: the first matching row of the score table wins.</summary>
    public int GetElementScore(ElementType type)
    {
        foreach (var row in scoreOverrides)
        {
            if (row is ElementScore elementScore && elementScore.type == type)
                return elementScore.score;
        }
        return defaultTileScore;
    }

    /// <summary>The score table as the rules read it, taken from this configuration.</summary>
    public ScoreTable ToScoreTable() => new(
        GetTileScore(TileScoreType.NormalCandy),
        GetTileScore(TileScoreType.SpecialCandy),
        GetTileScore(TileScoreType.SpecialBlock),
        GetTileScore(TileScoreType.Collectable),
        Enum.GetValues<ElementType>().ToDictionary(element => element, GetElementScore),
        defaultTileScore);

    /// <summary>The board zoom for a screen size in pixels: the first exact size override, else the default.</summary>
    public float GetZoomLevel(int screenWidth, int screenHeight) =>
        FindResolutionOverride(screenWidth, screenHeight)?.zoomLevel ?? defaultZoomLevel;

    /// <summary>The canvas width/height match for a screen size in pixels, by the same rule as the zoom.</summary>
    public float GetCanvasScalingMatch(int screenWidth, int screenHeight) =>
        FindResolutionOverride(screenWidth, screenHeight)?.canvasScalingMatch ?? defaultCanvasScalingMatch;

    private ResolutionOverride? FindResolutionOverride(int screenWidth, int screenHeight)
    {
        foreach (var resolution in resolutionOverrides)
        {
            if (resolution.Matches(screenWidth, screenHeight))
                return resolution;
        }
        return null;
    }

    private static Dictionary<BoosterType, int> EveryBooster(int value) =>
        Enum.GetValues<BoosterType>().ToDictionary(booster => booster, _ => value);
}
