namespace Sugarplum.Rules.Tests;

/// <summary>
/// Listens in on the draws a board makes from its source, and plays them back to another board in the same order:
/// a draw of another range than the one recorded, or one too many, fails at once.
/// </summary>
internal sealed class RecordedChance(IRandomSource? heard = null) : IRandomSource
{
    private readonly List<(int Min, int Max, int Value)> _draws = [];
    private int _next;

    public int Left => _draws.Count - _next;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (heard is not null)
        {
            var value = heard.Range(minInclusive, maxExclusive);
            _draws.Add((minInclusive, maxExclusive, value));
            return value;
        }
        if (_next >= _draws.Count)
            throw new InvalidOperationException($"Draw {_next + 1} from [{minInclusive}, {maxExclusive}) was never made by the board.");
        var draw = _draws[_next++];
        if ((draw.Min, draw.Max) != (minInclusive, maxExclusive))
            throw new InvalidOperationException($"Draw {_next} was from [{draw.Min}, {draw.Max}) on the board, from [{minInclusive}, {maxExclusive}) here.");
        return draw.Value;
    }

    /// <summary>Hands the draws heard so far over to a board that plays them back, and starts listening afresh.</summary>
    public void PassTo(RecordedChance replay)
    {
        replay._draws.RemoveRange(0, replay._next);
        replay._next = 0;
        replay._draws.AddRange(_draws);
        _draws.Clear();
    }
}
