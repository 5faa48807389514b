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
        return HeadlessGame.StartPlaying(new HeadlessOptions { Seed = seed, Fixtures = new Dictionary<string, string> { ["Levels/1"] = json } });
    }

    /// <summary>Drags, then runs to the frame in which the swap lands and its match resolves, before anything falls.</summary>
    public static void Swap(this HeadlessGame game, int fromX, int fromY, int toX, int toY)
    {
        game.Drag(fromX, fromY, toX, toY);
        for (var frame = 0; frame < 60 && game.Board.currentlySwapping; frame++)
            game.Frames(1);
    }

    /// <summary>Runs frames until the board has settled (input released, nothing falling) or the time runs out.</summary>
    public static void Settle(this HeadlessGame game, float maxSeconds = 30)
    {
        var board = game.Board;
        for (var frame = 0; frame < maxSeconds * 60; frame++)
        {
            game.Frames(1);
            if (!board.inputLocked && !board.currentlySwapping && game.Runtime.Tweens.Count == 0)
                return;
        }
        throw new TimeoutException($"The board did not settle within {maxSeconds} s.");
    }

    /// <summary>The board drawn back as letters, the same way fixtures are drawn, for readable assertions.</summary>
    public static string[] Picture(this Sugarplum.Game.Board.GameBoard board)
    {
        var rows = new string[board.level.height];
        for (var y = 0; y < board.level.height; y++)
        {
            var row = new char[board.level.width];
            for (var x = 0; x < board.level.width; x++)
                row[x] = Letter(board.GetTile(x, y));
            rows[y] = new string(row);
        }
        return rows;
    }

    private static char Letter(Entity? piece) => piece?.Get<Sugarplum.Game.Board.Tiles.Tile>() switch
    {
        null => '_',
        Sugarplum.Game.Board.Tiles.StripedCandy striped => striped.direction == Brackwell.Game.Common.StripeDirection.Horizontal ? '-' : '|',
        Sugarplum.Game.Board.Tiles.WrappedCandy => '%',
        Sugarplum.Game.Board.Tiles.Candy candy => candy.color.ToString()[0],
        Sugarplum.Game.Board.Tiles.ColorBomb => '*',
        Sugarplum.Game.Board.Tiles.Marshmallow => 'M',
        Sugarplum.Game.Board.Tiles.Chocolate => 'C',
        Sugarplum.Game.Board.Tiles.Unbreakable => 'U',
        Sugarplum.Game.Board.Tiles.Collectable c => c.type.ToString().ToLowerInvariant()[0],
        _ => '?',
    };

    /// <summary>The cell a piece stands in, as "x,y", read from the grid; "-" when it is not on the board.</summary>
    public static string CellOf(this Sugarplum.Game.Board.GameBoard board, Entity piece)
    {
        var index = board.tiles.IndexOf(piece);
        return index < 0 ? "-" : $"{index % board.level.width},{index / board.level.width}";
    }
}
