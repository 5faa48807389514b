using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Board.Gravity;

/// <summary>A piece the fall moved down its column <see cref="X"/>, from row <see cref="FromY"/> to row <see cref="ToY"/>.</summary>
public readonly record struct PieceFall(Entity Piece, int X, int FromY, int ToY);
