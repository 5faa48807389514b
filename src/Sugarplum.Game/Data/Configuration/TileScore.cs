using System.Globalization;

namespace Brackwell.Game.Common;

/// <summary>The score of a cleared piece of one kind.</summary>
public class TileScore : ScoreOverride
{
    public TileScoreType type;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}: {1}", type, score);
}
