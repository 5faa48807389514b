using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Screens;

/// <summary>The round picture buttons of the home screen and the map, with a caption under them when they have one.</summary>
internal static class MetaButtons
{
    private static readonly Color CaptionEdge = Color.FromHex("#3A1446");

    /// <summary>A button pinned at <paramref name="anchor"/> of its parent, that dips when pressed.</summary>
    public static AnimatedButton Round(GameRuntime runtime, Entity parent, string name, string sprite, Vector2 anchor,
        Vector2 position, float size, Action onClick)
    {
        var entity = Pinned(runtime, name, parent, anchor, new Vector2(0.5f, 0.5f), new Vector2(size, size), position);
        var image = entity.Add(new Image { Sprite = runtime.Resources.GetSprite(sprite) });
        var animator = entity.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        var button = entity.Add(new AnimatedButton { animator = animator });
        button.onClick += onClick;
        return button;
    }

    /// <summary>White lettering with a plum edge, under a button.</summary>
    public static TextLabel Caption(GameRuntime runtime, Entity button, string name, string text, float fontSize, float below)
    {
        var label = Pinned(runtime, name, button, new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(420, fontSize * 1.3f), new Vector2(0, -below))
            .Text(text, fontSize);
        label.OutlineColor = CaptionEdge;
        return label;
    }
}
