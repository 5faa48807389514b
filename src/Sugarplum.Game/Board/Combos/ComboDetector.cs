using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>Tells from the kinds of two swapped pieces which combo, if any, they make; the first fitting row wins.</summary>
public sealed class ComboDetector
{
    public Combo? GetCombo(Tile tileA, Tile tileB) => (tileA, tileB) switch
    {
        (ColorBomb, ColorBomb) => new TwoColorBombCombo(tileA, tileB),
        (ColorBomb, WrappedCandy) or (WrappedCandy, ColorBomb) => new ColorBombWithWrappedCandyCombo(tileA, tileB),
        (ColorBomb, StripedCandy) or (StripedCandy, ColorBomb) => new ColorBombWithStripedCandyCombo(tileA, tileB),
        (ColorBomb, Candy) or (Candy, ColorBomb) => new ColorBombWithCandyCombo(tileA, tileB),
        (WrappedCandy, WrappedCandy) => new TwoWrappedCandyCombo(tileA, tileB),
        (WrappedCandy, StripedCandy) or (StripedCandy, WrappedCandy) => new WrappedWithStripedCandyCombo(tileA, tileB),
        (StripedCandy, StripedCandy) => new TwoStripedCandyCombo(tileA, tileB),
        _ => null,
    };
}
