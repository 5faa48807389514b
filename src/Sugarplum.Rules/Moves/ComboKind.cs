namespace Sugarplum.Rules.Moves;

/// <summary>Two special pieces swapped together; the first fitting kind wins.</summary>
public enum ComboKind
{
    None = 0,
    TwoColorBombs = 1,
    ColorBombWithWrapped = 2,
    ColorBombWithStriped = 3,
    ColorBombWithCandy = 4,
    TwoWrapped = 5,
    WrappedWithStriped = 6,
    TwoStriped = 7,
}
