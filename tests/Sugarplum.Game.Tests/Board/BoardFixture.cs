using Sugarplum.Engine.Core;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Board;

/// <summary>Starts a headless game on a level drawn as rows of letters (see <see cref="LevelFixture"/>).</summary>
internal static class BoardFixture
{
    public static HeadlessGame Start(string[] rows, int seed = 12345, string? goals = null, int collectableChance = 0,
        Func<int, int, string?>? element = null, string limit = "\"limitType\": \"Moves\", \"limit\": 20")
    {
        var json = goals is null
            ? LevelFixture.Json(rows, collectableChance: collectableChance, element: element)
            : LevelFixture.Json(rows, goals: goals, collectableChance: collectableChance, element: element);
        json = json.Replace("\"limitType\": \"Moves\", \"limit\": 20", limit);
        return HeadlessGame.Start(new HeadlessOptions { Seed = seed, Fixtures = new Dictionary<string, string> { ["Levels/1"] = json } });
    }

    /// <summary>The cell a piece stands in, as "x,y", read from the grid; "-" when it is not on the board.</summary>
    public static string CellOf(this Sugarplum.Game.Board.GameBoard board, Entity piece)
    {
        var index = board.tiles.IndexOf(piece);
        return index < 0 ? "-" : $"{index % board.level.width},{index / board.level.width}";
    }
}
