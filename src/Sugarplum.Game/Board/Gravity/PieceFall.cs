using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Board.Gravity;

/// <summary>
/// A piece the fall moved from (<see cref="X"/>, <see cref="FromY"/>) to (<see cref="ToX"/>, <see cref="ToY"/>):
/// down its own column, or into the next one when it slid under an unbreakable block.
/// </summary>
public readonly record struct PieceFall(Entity Piece, int X, int FromY, int ToY)
{
    public int ToX { get; init; } = X;
}
