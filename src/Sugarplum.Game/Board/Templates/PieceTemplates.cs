/*
 * Describes the board's entities as templates of two sorts, both built by a function that runs
 * once per entity. Piece makes things that occupy a cell and can be touched: a Tile component, a
 * tag, a collider and an animator. Picture makes plain sprites for element layers and background
 * squares, which have no behaviour. The public methods pick the path, the sprite and, for pieces,
 * the Tile subclass and its settings.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Templates;

/// <summary>The templates of every piece, element layer and background square the board's pools hold.</summary>
public static class PieceTemplates
{
    /// <summary>Background squares draw under everything else on the board.</summary>
    public const int SquareDrawOrder = -2;

    public static EntityTemplate Candy(CandyColor color) =>
        Piece($"Pieces/{color}Candy", GameSprites.Candy(color), () => new Candy { color = color });

    public static EntityTemplate Striped(CandyColor color, StripeDirection direction) =>
        Piece($"Pieces/{color}Candy{direction}Striped", GameSprites.Striped(color, direction),
            () => new StripedCandy { color = color, direction = direction });

    public static EntityTemplate Wrapped(CandyColor color) =>
        Piece($"Pieces/{color}CandyWrapped", GameSprites.Wrapped(color), () => new WrappedCandy { color = color });

    public static EntityTemplate ColorBomb() => Piece("Pieces/ColorBomb", GameSprites.ColorBomb, () => new ColorBomb());

    /// <summary>
    /// The type is set on the component because SpecialBlock uses it to choose its effect and what
    /// it counts toward. The last arm makes an indestructible block for any type not listed above
    /// it, so a new breakable kind needs its own arm.
    /// </summary>
    public static EntityTemplate Block(SpecialBlockType type) => Piece($"Pieces/{type}", GameSprites.Block(type), type switch
    {
        SpecialBlockType.Marshmallow => () => new Marshmallow { type = type },
        SpecialBlockType.Chocolate => () => new Chocolate { type = type },
        _ => () => new Unbreakable { type = type, destructable = false },
    });

    /// <summary>
    /// Not destructable, so that explosions leave it on the board until it is brought down.
    /// </summary>
    public static EntityTemplate Collectable(CollectableType type) =>
        Piece($"Pieces/{type}", GameSprites.Collectable(type), () => new Collectable { type = type, destructable = false });

    public static EntityTemplate Element(ElementType element) =>
        Picture($"Elements/{element}", GameSprites.Element(element), 0);

    public static EntityTemplate Square(bool light) =>
        Picture(light ? "Board/LightBgTile" : "Board/DarkBgTile", light ? GameSprites.LightSquare : GameSprites.DarkSquare, SquareDrawOrder);

    /// <summary>The tag input looks for on a hit entity.</summary>
    public const string PieceTag = "Tile";

    /// <summary>
    /// Takes a function, not a Tile, because each entity needs its own: a Tile holds its cell and a
    /// reused blast list, which two pieces must not share.
    /// </summary>
    private static EntityTemplate Piece(string path, string sprite, Func<Tile> tile) => new(path, runtime =>
    {
        var entity = runtime.CreateEntity(path[(path.IndexOf('/') + 1)..]);
        entity.Tag = PieceTag;
        // The piece's own kind goes first: the board asks a piece for it far more often than for anything else.
        entity.Add(tile());
        // Added after the tile, whose pose reset looks the renderer up each time and skips it when
        // absent.
        entity.Add(new SpriteRenderer { Sprite = runtime.Resources.GetSprite(sprite) });
        entity.Add<BoxCollider>();
        // Receives the triggers sent by name, such as "Kill" and "Unpressed".
        entity.Add<Animator>();
        return entity;
    });

    private static EntityTemplate Picture(string path, string sprite, int drawOrder) => new(path, runtime =>
    {
        var entity = runtime.CreateEntity(path[(path.IndexOf('/') + 1)..]);
        entity.Add(new SpriteRenderer { Sprite = runtime.Resources.GetSprite(sprite), SortingOrder = drawOrder });
        return entity;
    });
}
