using Sugarplum.Game.Tests.Board;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Framework.Audio;

/// <summary>The clips a stretch of real play started, each with the frame it started in.</summary>
internal static class PlayLog
{
    /// <summary>
    /// A line of four that runs through a striped candy: the stripe clears its row, a new striped candy is made, and
    /// the pieces above fall and cascade.
    /// </summary>
    public static IReadOnlyList<(int Frame, string Clip)> StripedLineWithCascade()
    {
        using var game = BoardFixture.Start(
            ["GBYRGBY", "BYRPBYR", "PP-GRGB", "BRBYBRG", "BGRBGYB", "RYGRBGY", "BRYGYRG"]);
        game.Sounds.Clear();
        game.Drag(3, 1, 3, 2);
        return Record(game, seconds: 6);
    }

    private static List<(int Frame, string Clip)> Record(HeadlessGame game, float seconds)
    {
        var log = new List<(int Frame, string Clip)>();
        var seen = 0;
        for (var frame = 0; frame < seconds / HeadlessGame.Step; frame++)
        {
            game.Frames(1);
            for (; seen < game.Sounds.Played.Count; seen++)
                log.Add((frame, game.Sounds.Played[seen]));
        }
        return log;
    }
}
