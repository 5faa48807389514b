using System.Text.Json.Serialization;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>What the game's status file says: the board's cells on screen and what is going on.</summary>
internal sealed record GameStatus(
    [property: JsonPropertyName("window")] int[] Window,
    [property: JsonPropertyName("popup")] string? Popup,
    [property: JsonPropertyName("columns")] int Columns,
    [property: JsonPropertyName("rows")] int Rows,
    [property: JsonPropertyName("firstCell")] float[] FirstCell,
    [property: JsonPropertyName("cellStep")] float[] CellStep,
    [property: JsonPropertyName("limit")] int Limit,
    [property: JsonPropertyName("busy")] bool Busy,
    [property: JsonPropertyName("selected")] bool Selected,
    [property: JsonPropertyName("cursor")] int[]? Cursor,
    [property: JsonPropertyName("story")] StoryStatus? Story = null,
    [property: JsonPropertyName("screen")] string? Screen = null,
    [property: JsonPropertyName("nextLevel")] int NextLevel = 0,
    [property: JsonPropertyName("coins")] int Coins = 0,
    [property: JsonPropertyName("levelOneStars")] int LevelOneStars = 0,
    [property: JsonPropertyName("mapLevel")] int MapLevel = 0,
    [property: JsonPropertyName("avatarLevel")] int AvatarLevel = 0,
    [property: JsonPropertyName("wheelButton")] float[]? WheelButton = null,
    [property: JsonPropertyName("frame")] long Frame = 0,
    [property: JsonPropertyName("pointerHeld")] bool PointerHeld = false,
    [property: JsonPropertyName("promotion")] PromotionStatus? Promotion = null)
{
    /// <summary>The named screen shows, with no dialog and nothing moving.</summary>
    public bool Shows(string screen) => Screen == screen && Popup is null && !Busy;

    /// <summary>A board is shown, nothing covers it and it takes the next move.</summary>
    public bool ReadyForMove => Columns > 0 && Popup is null && !Busy;

    /// <summary>Where the centre of a cell is, in the window's pixels.</summary>
    public (float X, float Y) Cell(int x, int y) => (FirstCell[0] + x * CellStep[0], FirstCell[1] + y * CellStep[1]);
}
