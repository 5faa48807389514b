using Sugarplum.Rules.Cells;

namespace Sugarplum.Rules.Moves;

/// <summary>One thing a move did, in the order it did it. Cells are x + y × width; unused members are -1 or empty.</summary>
public readonly record struct MoveStep(MoveStepKind Kind, int Cell = -1, int Other = -1, Piece Piece = default, int Value = 0);
