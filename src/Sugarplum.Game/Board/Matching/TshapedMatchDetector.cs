namespace Sugarplum.Game.Board.Matching;

/// <summary>T shapes: a bar of three with a crossbar at one end (T1, T2) or a stem of two off its middle (T3, T4).</summary>
public sealed class TshapedMatchDetector() : ShapeMatchDetector(MatchType.TShaped, Patterns)
{
    private static readonly ShapePattern[] Patterns =
    [
        // T1: bar to the right of a vertical crossbar.
        new([(0, 0), (1, 0), (2, 0), (0, -1), (0, 1)], [new(3, 0, 1, 0), new(0, -2, 0, -1), new(0, 2, 0, 1)]),
        // T2: bar to the left of a vertical crossbar.
        new([(0, 0), (1, 0), (2, 0), (2, -1), (2, 1)], [new(-1, 0, -1, 0), new(2, -2, 0, -1), new(2, 2, 0, 1)]),
        // T3: stem upwards.
        new([(0, 0), (-1, 0), (1, 0), (0, -1), (0, -2)], [new(-2, 0, -1, 0), new(2, 0, 1, 0), new(0, -3, 0, -1)]),
        // T4: stem downwards.
        new([(0, 0), (-1, 0), (1, 0), (0, 1), (0, 2)], [new(-2, 0, -1, 0), new(2, 0, 1, 0), new(0, 3, 0, 1)]),
    ];
}
