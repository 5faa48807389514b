using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Board.Swaps;

/// <summary>Two neighbouring pieces whose exchange makes a match; <see cref="tileA"/> is in the upper or left cell.</summary>
public readonly record struct Swap(Entity tileA, Entity tileB);
