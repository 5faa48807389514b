using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Framework;

/// <summary>Every picture the game draws, by resource path, with its size at nominal scale.</summary>
public static class GameSprites
{
    /// <summary>Pieces, elements and squares are one board cell: 100 pixels, one world unit.</summary>
    public const int CellPixels = 100;

    public const string Background = "Backgrounds/Game";
    public const string LightSquare = "Game/LightBgTile";
    public const string DarkSquare = "Game/DarkBgTile";
    public const string ColorBomb = "Game/ColorBomb";
    public const string Spark = "Fx/Spark";
    public const string Star = "Fx/Star";
    public const string Flake = "Fx/Flake";
    public const string Ring = "Fx/Ring";

    /// <summary>The ring round the candy taken up, and the keyboard's cursor: one cell each.</summary>
    public const string Selection = "Game/Selection";
    public const string Cursor = "Game/Cursor";

    /// <summary>The praise shown over the board after long cascades.</summary>
    public static readonly string[] Compliments = ["TextImages/Good", "TextImages/Super", "TextImages/Yummy"];

    public static string Candy(CandyColor color) => $"Game/{color}Candy";

    public static string Striped(CandyColor color, StripeDirection direction) => $"Game/{color}Candy{direction}Striped";

    public static string Wrapped(CandyColor color) => $"Game/{color}CandyWrapped";

    public static string Element(ElementType element) => $"Game/{element}";

    public static string Block(SpecialBlockType block) => $"Game/{block}";

    public static string Collectable(CollectableType collectable) => $"Game/{collectable}";

    /// <summary>Every picture that fills one board cell, in a stable order.</summary>
    public static IEnumerable<string> CellSpriteNames()
    {
        foreach (var color in Enum.GetValues<CandyColor>())
        {
            yield return Candy(color);
            yield return Striped(color, StripeDirection.Horizontal);
            yield return Striped(color, StripeDirection.Vertical);
            yield return Wrapped(color);
        }
        yield return ColorBomb;
        foreach (var element in new[] { ElementType.Honey, ElementType.Ice, ElementType.Syrup1, ElementType.Syrup2 })
            yield return Element(element);
        foreach (var block in Enum.GetValues<SpecialBlockType>())
            yield return Block(block);
        foreach (var collectable in Enum.GetValues<CollectableType>())
            yield return Collectable(collectable);
        yield return LightSquare;
        yield return DarkSquare;
    }

    public static void Register(GameRuntime runtime)
    {
        foreach (var name in CellSpriteNames())
            runtime.Resources.RegisterSprite(new Sprite(name, CellPixels, CellPixels));
        // Particle sprites are drawn at each particle's own size; their pixels only set how sharp they stay.
        foreach (var name in new[] { Spark, Star, Flake })
            runtime.Resources.RegisterSprite(new Sprite(name, 32, 32));
        runtime.Resources.RegisterSprite(new Sprite(Ring, 128, 128));
        runtime.Resources.RegisterSprite(new Sprite(Selection, CellPixels, CellPixels));
        runtime.Resources.RegisterSprite(new Sprite(Cursor, CellPixels, CellPixels));
        runtime.Resources.RegisterSprite(new Sprite(Background, 1080, 1920));
        foreach (var name in Compliments)
            runtime.Resources.RegisterSprite(new Sprite(name, 600, 200));
    }
}
