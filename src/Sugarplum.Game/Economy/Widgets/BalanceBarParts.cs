using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Economy.Widgets;

/// <summary>
/// What the lives and coin bars share: a frosted pill with a big icon over its left end and the figure beside it.
/// A bar is laid out in canvas units around its own centre; the screen that carries it pins it where it likes.
/// </summary>
internal static class BalanceBarParts
{
    public static readonly Vector2 Size = new(440, 130);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PillSize = new(400, 100);
    private const float IconSize = 130;

    /// <summary>The bar's root and its pill, under <paramref name="parent"/>; the root takes no pointer of its own.</summary>
    public static Entity Bar(GameRuntime runtime, string name, Entity parent)
    {
        var bar = runtime.CreateEntity(name, parent);
        bar.Add(new RectTransform { SizeDelta = Size });
        Pinned(runtime, "Pill", bar, Centre, Centre, PillSize, new Vector2((Size.X - PillSize.X) / 2, 0))
            .Picture(EconomySprites.BalanceBar, Color.White);
        return bar;
    }

    /// <summary>The icon over the pill's left end, and the figure written on it or beside it.</summary>
    public static Image Icon(GameRuntime runtime, Entity bar, string sprite) =>
        Pinned(runtime, "Icon", bar, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(IconSize, IconSize))
            .Picture(sprite, Color.White);

    public static TextLabel Figure(GameRuntime runtime, Entity parent, string name, Vector2 position, float width, float fontSize) =>
        Pinned(runtime, name, parent, Centre, Centre, new Vector2(width, fontSize * 1.3f), position).Text("", fontSize);

    /// <summary>A round button at the pill's right end; pressing it gives a little squash and a click.</summary>
    public static AnimatedButton PlusButton(GameRuntime runtime, Entity bar, Action onClick)
    {
        var entity = Pinned(runtime, "Button", bar, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(110, 110), new Vector2(-6, 0));
        entity.Add(new Image { Sprite = runtime.Resources.GetSprite(EconomySprites.PlusButton) });
        var button = entity.Add(new AnimatedButton { animator = entity.Add<Animator>() });
        button.onClick += onClick;
        return button;
    }
}
