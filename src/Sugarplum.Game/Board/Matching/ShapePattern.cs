namespace Sugarplum.Game.Board.Matching;

/// <summary>
/// One T or L pattern around a cell: the five core cells that must all hold the cell's colour (the cell itself
/// first), and the arms that then grow outwards, one cell at a time, while they meet the same colour.
/// </summary>
public sealed record ShapePattern((int Dx, int Dy)[] Core, ShapeArm[] Arms);

/// <summary>An arm that starts at an offset from the pattern's cell and walks one step at a time.</summary>
public readonly record struct ShapeArm(int StartDx, int StartDy, int StepDx, int StepDy);
