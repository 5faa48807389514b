using System.Text;

namespace Sugarplum.Game.Tests.Board;

/// <summary>
/// Writes small level files for tests from a picture of the board, one string per row, one letter per cell:
/// <c>.</c> random candy, <c>B G O P R Y</c> candies, <c>_</c> empty (null) cell, <c>#</c> hole, <c>M C U</c>
/// marshmallow, chocolate, unbreakable, <c>c w g</c> cherry, watermelon, gingerbread, <c>*</c> colour bomb,
/// <c>-</c> purple horizontal striped (type 3), <c>|</c> orange vertical striped (type 8), <c>%</c> orange wrapped (type 14).
/// </summary>
internal static class LevelFixture
{
    private const string Prefix = "Brackwell.Game.Common.";

    public static string Json(string[] rows, string colors = "\"Blue\", \"Green\", \"Orange\", \"Red\", \"Yellow\"",
        string goals = "{ \"$type\": \"Brackwell.Game.Common.ReachScoreGoal\", \"score\": 1000 }", int collectableChance = 0,
        Func<int, int, string?>? element = null)
    {
        var tiles = new StringBuilder();
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (tiles.Length > 0)
                    tiles.Append(",\n");
                tiles.Append(Cell(rows[y][x], element?.Invoke(x, y)));
            }
        }
        return $$"""
        {
          "id": 1, "width": {{rows[0].Length}}, "height": {{rows.Length}},
          "limitType": "Moves", "limit": 20,
          "availableColors": [{{colors}}],
          "score1": 100, "score2": 200, "score3": 300,
          "collectableChance": {{collectableChance}},
          "goals": [{{goals}}],
          "availableBoosters": { "Lollipop": true, "Bomb": true, "Switch": true, "ColorBomb": true },
          "tiles": [
        {{tiles}}
          ]
        }
        """;
    }

    private static string Cell(char letter, string? element)
    {
        var elementMember = element is null ? "" : $", \"elementType\": \"{element}\"";
        // Special candy types are written as numbers, which the reader accepts as well as names.
        string Tile(string kind, string type)
        {
            var value = char.IsDigit(type[0]) ? type : $"\"{type}\"";
            return $"{{ \"$type\": \"{Prefix}{kind}\", \"type\": {value}{elementMember} }}";
        }
        return letter switch
        {
            '.' => Tile("CandyTile", "RandomCandy"),
            'B' => Tile("CandyTile", "BlueCandy"),
            'G' => Tile("CandyTile", "GreenCandy"),
            'O' => Tile("CandyTile", "OrangeCandy"),
            'P' => Tile("CandyTile", "PurpleCandy"),
            'R' => Tile("CandyTile", "RedCandy"),
            'Y' => Tile("CandyTile", "YellowCandy"),
            'M' => Tile("SpecialBlockTile", "Marshmallow"),
            'C' => Tile("SpecialBlockTile", "Chocolate"),
            'U' => Tile("SpecialBlockTile", "Unbreakable"),
            'c' => Tile("CollectableTile", "Cherry"),
            'w' => Tile("CollectableTile", "Watermelon"),
            'g' => Tile("CollectableTile", "Gingerbread"),
            '*' => Tile("SpecialCandyTile", "18"),
            '-' => Tile("SpecialCandyTile", "3"),
            '|' => Tile("SpecialCandyTile", "8"),
            '%' => Tile("SpecialCandyTile", "14"),
            '#' => $"{{ \"$type\": \"{Prefix}HoleTile\"{elementMember} }}",
            '_' => element is null ? "null" : $"{{ \"elementType\": \"{element}\" }}",
            _ => throw new ArgumentException($"No cell is drawn as '{letter}'."),
        };
    }
}
