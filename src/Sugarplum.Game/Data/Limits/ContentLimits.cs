namespace Sugarplum.Game.Data.Limits;

/// <summary>
/// How much a level or the configuration may ask for. Every bound the game puts on its files is here, so a level
/// designer finds them in one place; each is wide enough for any level worth playing and narrow enough that no
/// file can make the game draw a board too small to see, run out of memory or overflow a count.
/// </summary>
public static class ContentLimits
{
    /// <summary>The longest resource text read, in characters: a 12 × 12 level is some 15 000.</summary>
    public const int MaxResourceLength = 1 << 20;

    /// <summary>
    /// Columns and rows of a board: two is the least a swap needs, and past twelve a cell of a portrait window is
    /// too small to see and touch.
    /// </summary>
    public static readonly ValueRange BoardSide = new(2, 12);

    public static readonly ValueRange Moves = new(1, 300);

    /// <summary>Seconds of a timed level: up to an hour.</summary>
    public static readonly ValueRange Seconds = new(1, 3600);

    /// <summary>Pieces or elements a collect goal asks for; set-up keeps one entry per collectable owed.</summary>
    public static readonly ValueRange GoalAmount = new(1, 9999);

    public static readonly ValueRange Score = new(0, 10_000_000);

    public static readonly ValueRange Percent = new(0, 100);

    /// <summary>Coins, prices, prizes and counts of the configuration: a balance plus any of them stays an int.</summary>
    public static readonly ValueRange Amount = new(0, 1_000_000);

    public static readonly ValueRange MaxLives = new(0, 99);

    /// <summary>Moves or seconds a bought continuation adds.</summary>
    public static readonly ValueRange Continuation = new(0, 3600);

    /// <summary>
    /// Seconds for one life to come back, where the configuration gives lives at all: the lives owed are counted by
    /// dividing by it, and a week is plenty.
    /// </summary>
    public static readonly ValueRange LifeSeconds = new(1, 7 * 24 * 60 * 60);

    public static readonly ValueRange ScreenPixels = new(1, 16_384);

    /// <summary>How far the board camera is zoomed out; 1 shows the board's width.</summary>
    public static readonly ValueRange Zoom = new(0, 10);

    /// <summary>The canvas width/height match runs from all width (0) to all height (1).</summary>
    public static readonly ValueRange CanvasMatch = new(0, 1);
}
