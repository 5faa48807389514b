namespace Sugarplum.Game.Board.Combos;

/// <summary>
/// What a combo will do, read from the board before it does it: the cells it clears, in the order it clears them
/// (x + y × width), and the effects it places.
/// </summary>
public sealed class ComboArea
{
    public readonly List<int> cells = [];
    public readonly List<ComboEffect> effects = [];
}
