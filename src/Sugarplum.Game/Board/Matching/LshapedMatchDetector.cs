namespace Sugarplum.Game.Board.Matching;

/// <summary>L shapes: two arms of three meeting at a corner cell.</summary>
public sealed class LshapedMatchDetector() : ShapeMatchDetector(MatchType.LShaped, Patterns)
{
    private static readonly ShapePattern[] Patterns =
    [
        // L1: arms right and down.
        new([(0, 0), (1, 0), (2, 0), (0, 1), (0, 2)], [new(3, 0, 1, 0), new(0, 3, 0, 1)]),
        // L2: arms right and up.
        new([(0, 0), (1, 0), (2, 0), (0, -1), (0, -2)], [new(3, 0, 1, 0), new(0, -3, 0, -1)]),
        // L3: arms left and down.
        new([(0, 0), (-1, 0), (-2, 0), (0, 1), (0, 2)], [new(-3, 0, -1, 0), new(0, 3, 0, 1)]),
        // L4: arms left and up.
        new([(0, 0), (-1, 0), (-2, 0), (0, -1), (0, -2)], [new(-3, 0, -1, 0), new(0, -3, 0, -1)]),
    ];
}
