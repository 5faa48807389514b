namespace Sugarplum.Rules.Cells;

/// <summary>What stands in a cell: nothing, one of the candies, a blocker or a collectable.</summary>
public enum PieceKind : byte
{
    None = 0,
    Candy = 1,
    StripedCandy = 2,
    WrappedCandy = 3,
    ColorBomb = 4,
    Marshmallow = 5,
    Chocolate = 6,
    Unbreakable = 7,
    Collectable = 8,
}
