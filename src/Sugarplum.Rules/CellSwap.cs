namespace Sugarplum.Rules;

/// <summary>Two neighbouring cells whose exchange lines up three; <see cref="First"/> is the upper or left one.</summary>
public readonly record struct CellSwap(int First, int Second);
