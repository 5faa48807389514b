namespace Sugarplum.Rules.Matching;

/// <summary>
/// The T and L shapes: five core cells that must all hold the cell's colour (the cell itself first), and the arms
/// that then grow outwards, one cell at a time, while they meet the same colour. Every core holds a row of three
/// through its own cell, so cells outside any such row are passed over.
/// </summary>
internal static class ShapePatterns
{
    internal readonly record struct Arm(int StartDx, int StartDy, int StepDx, int StepDy);

    internal sealed record Pattern((int Dx, int Dy)[] Core, Arm[] Arms);

    public static readonly Pattern[] TShapes =
    [
        // A bar to the right of a vertical crossbar.
        new([(0, 0), (1, 0), (2, 0), (0, -1), (0, 1)], [new(3, 0, 1, 0), new(0, -2, 0, -1), new(0, 2, 0, 1)]),
        // A bar to the left of a vertical crossbar.
        new([(0, 0), (1, 0), (2, 0), (2, -1), (2, 1)], [new(-1, 0, -1, 0), new(2, -2, 0, -1), new(2, 2, 0, 1)]),
        // A stem upwards.
        new([(0, 0), (-1, 0), (1, 0), (0, -1), (0, -2)], [new(-2, 0, -1, 0), new(2, 0, 1, 0), new(0, -3, 0, -1)]),
        // A stem downwards.
        new([(0, 0), (-1, 0), (1, 0), (0, 1), (0, 2)], [new(-2, 0, -1, 0), new(2, 0, 1, 0), new(0, 3, 0, 1)]),
    ];

    public static readonly Pattern[] LShapes =
    [
        // Arms right and down.
        new([(0, 0), (1, 0), (2, 0), (0, 1), (0, 2)], [new(3, 0, 1, 0), new(0, 3, 0, 1)]),
        // Arms right and up.
        new([(0, 0), (1, 0), (2, 0), (0, -1), (0, -2)], [new(3, 0, 1, 0), new(0, -3, 0, -1)]),
        // Arms left and down.
        new([(0, 0), (-1, 0), (-2, 0), (0, 1), (0, 2)], [new(-3, 0, -1, 0), new(0, 3, 0, 1)]),
        // Arms left and up.
        new([(0, 0), (-1, 0), (-2, 0), (0, -1), (0, -2)], [new(-3, 0, -1, 0), new(0, -3, 0, -1)]),
    ];
}
