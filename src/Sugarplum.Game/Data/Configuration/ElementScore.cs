using System.Globalization;

namespace Brackwell.Game.Common;

/// <summary>The score of one removed element layer.</summary>
public class ElementScore : ScoreOverride
{
    public ElementType type;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}: {1}", type, score);
}
