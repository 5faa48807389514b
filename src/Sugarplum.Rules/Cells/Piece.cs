using Brackwell.Game.Common;

namespace Sugarplum.Rules.Cells;

/// <summary>
/// A piece as the rules see it: its kind, and the colour of a candy (striped and wrapped candies included), the way a
/// striped candy's stripes run, or which collectable it is. The default piece is an empty cell.
/// </summary>
public readonly record struct Piece(PieceKind Kind, CandyColor Color = default, StripeDirection Direction = default, CollectableType Collectable = default)
{
    public static readonly Piece Empty = default;

    public bool IsEmpty => Kind == PieceKind.None;

    /// <summary>Plain, striped and wrapped candies: the pieces with a colour, the only ones that line up.</summary>
    public bool IsCandy => Kind is PieceKind.Candy or PieceKind.StripedCandy or PieceKind.WrappedCandy;

    public bool IsNormalCandy => Kind == PieceKind.Candy;

    public bool IsSpecialCandy => Kind is PieceKind.StripedCandy or PieceKind.WrappedCandy or PieceKind.ColorBomb;

    public bool IsStripedOrWrapped => Kind is PieceKind.StripedCandy or PieceKind.WrappedCandy;

    /// <summary>Marshmallow, chocolate and the unbreakable block stand in place of a candy; pieces fall around them.</summary>
    public bool IsBlocker => Kind is PieceKind.Marshmallow or PieceKind.Chocolate or PieceKind.Unbreakable;

    /// <summary>Whether explosions may take it: all but the unbreakable block and collectables.</summary>
    public bool IsDestructible => Kind is not (PieceKind.None or PieceKind.Unbreakable or PieceKind.Collectable);

    /// <summary>A blocker one hit destroys: marshmallow and chocolate.</summary>
    public bool IsBreakableBlocker => Kind is PieceKind.Marshmallow or PieceKind.Chocolate;

    /// <summary>The blocker's kind, for counts and scores; only meaningful for a blocker.</summary>
    public SpecialBlockType BlockType => Kind switch
    {
        PieceKind.Chocolate => SpecialBlockType.Chocolate,
        PieceKind.Unbreakable => SpecialBlockType.Unbreakable,
        _ => SpecialBlockType.Marshmallow,
    };

    public static Piece Candy(CandyColor color) => new(PieceKind.Candy, color);

    public static Piece Striped(CandyColor color, StripeDirection direction) => new(PieceKind.StripedCandy, color, direction);

    public static Piece Wrapped(CandyColor color) => new(PieceKind.WrappedCandy, color);

    public static Piece ColorBomb => new(PieceKind.ColorBomb);

    public static Piece Block(SpecialBlockType type) => new(type switch
    {
        SpecialBlockType.Chocolate => PieceKind.Chocolate,
        SpecialBlockType.Unbreakable => PieceKind.Unbreakable,
        _ => PieceKind.Marshmallow,
    });

    public static Piece OfCollectable(CollectableType type) => new(PieceKind.Collectable, Collectable: type);

    /// <summary>The piece a level file puts in a cell, or the empty piece; a random candy is drawn by the board instead.</summary>
    public static Piece FromLevel(LevelTile? tile) => tile switch
    {
        CandyTile { type: not CandyType.RandomCandy } candy => Candy((CandyColor)candy.type),
        SpecialCandyTile special => FromSpecialType((int)special.type),
        SpecialBlockTile block => Block(block.type),
        CollectableTile collectable => OfCollectable(collectable.type),
        _ => Empty,
    };

    /// <summary>Special candy types run in groups of six colours: horizontal stripes, vertical stripes, wrapped, then the colour bomb.</summary>
    private static Piece FromSpecialType(int type) => type switch
    {
        < 6 => Striped((CandyColor)type, StripeDirection.Horizontal),
        < 12 => Striped((CandyColor)(type % 6), StripeDirection.Vertical),
        < 18 => Wrapped((CandyColor)(type % 6)),
        _ => ColorBomb,
    };
}
