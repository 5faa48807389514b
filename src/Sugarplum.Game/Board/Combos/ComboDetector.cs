using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>
/// Tells from the kinds of two swapped pieces which combo, if any, they make; the first fitting row wins. It keeps
/// one combo of each kind and hands it out for the new pair, since only one swap resolves at a time: a combo found
/// earlier now names the latest pair of its kind.
/// </summary>
public sealed class ComboDetector
{
    private TwoColorBombCombo? _twoColorBombs;
    private ColorBombWithWrappedCandyCombo? _colorBombWithWrapped;
    private ColorBombWithStripedCandyCombo? _colorBombWithStriped;
    private ColorBombWithCandyCombo? _colorBombWithCandy;
    private TwoWrappedCandyCombo? _twoWrapped;
    private WrappedWithStripedCandyCombo? _wrappedWithStriped;
    private TwoStripedCandyCombo? _twoStriped;

    public Combo? GetCombo(Tile tileA, Tile tileB) => (tileA, tileB) switch
    {
        (ColorBomb, ColorBomb) => (_twoColorBombs ??= new(tileA, tileB)).Pair(tileA, tileB),
        (ColorBomb, WrappedCandy) or (WrappedCandy, ColorBomb) => (_colorBombWithWrapped ??= new(tileA, tileB)).Pair(tileA, tileB),
        (ColorBomb, StripedCandy) or (StripedCandy, ColorBomb) => (_colorBombWithStriped ??= new(tileA, tileB)).Pair(tileA, tileB),
        (ColorBomb, Candy) or (Candy, ColorBomb) => (_colorBombWithCandy ??= new(tileA, tileB)).Pair(tileA, tileB),
        (WrappedCandy, WrappedCandy) => (_twoWrapped ??= new(tileA, tileB)).Pair(tileA, tileB),
        (WrappedCandy, StripedCandy) or (StripedCandy, WrappedCandy) => (_wrappedWithStriped ??= new(tileA, tileB)).Pair(tileA, tileB),
        (StripedCandy, StripedCandy) => (_twoStriped ??= new(tileA, tileB)).Pair(tileA, tileB),
        _ => null,
    };
}
