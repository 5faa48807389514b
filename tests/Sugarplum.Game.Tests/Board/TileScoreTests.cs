/*
 * Starts a headless game whose configuration and first level are both supplied by the test, puts
 * the piece under test in the top left cell and asks the loaded configuration for its score.
 */
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Tests.Board;

public class TileScoreTests
{
    /// <summary>
    /// NormalCandy is listed twice, so a red candy scoring 10 and not 99 shows that the first match
    /// wins. The piece 'c' matches no entry and falls back to the default of 7.
    /// </summary>
    private const string Config = """
    {
      "defaultTileScore": 7,
      "scoreOverrides": [
        { "$type": "Brackwell.Game.Common.TileScore", "type": "NormalCandy", "score": 10 },
        { "$type": "Brackwell.Game.Common.TileScore", "type": "SpecialCandy", "score": 50 },
        { "$type": "Brackwell.Game.Common.TileScore", "type": "NormalCandy", "score": 99 },
        { "$type": "Brackwell.Game.Common.TileScore", "type": "SpecialBlock", "score": 30 }
      ]
    }
    """;

    /// <summary>Kinds are judged special candy first, so striped and wrapped candies never score as plain candies.</summary>
    [Theory]
    [InlineData('R', 10)]
    [InlineData('-', 50)]
    [InlineData('%', 50)]
    [InlineData('*', 50)]
    [InlineData('M', 30)]
    [InlineData('c', 7)]
    public void A_piece_scores_by_the_first_override_of_its_kind(char piece, int score)
    {
        using var game = Sugarplum.Headless.HeadlessGame.Start(new Sugarplum.Headless.HeadlessOptions
        {
            Fixtures = new Dictionary<string, string>
            {
                ["Levels/1"] = LevelFixture.Json([$"{piece}GB", "GBR"]),
                ["game_configuration"] = Config,
            },
        });
        var board = game.Board;

        Assert.Equal(score, board.gameConfig.GetTileScore(board.GetTile(0, 0)!.Get<Tile>()!));
    }
}
