using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Board.Gravity;

/// <summary>
/// A piece the refill made for the empty cell (<see cref="X"/>, <see cref="Y"/>). It enters
/// <see cref="StartOffset"/> cells above the column's top cell, so a column's new pieces come in as one stack.
/// </summary>
public readonly record struct PieceRefill(Entity Piece, int X, int Y, int StartOffset);
