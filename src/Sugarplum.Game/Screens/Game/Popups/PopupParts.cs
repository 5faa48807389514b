using System.Numerics;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// The game screen's own widgets inside a dialog's content area: lettering, pictures, the avatars and bursts of
/// sparkles. Positions are in canvas units from the content area's centre, y up.
/// </summary>
internal static class PopupParts
{
    /// <summary>The plum ink of text printed on the dialog's cream page.</summary>
    public static readonly Color Ink = Color.FromHex("#5B2A4E");

    /// <summary>Figures that matter (the score, the extra moves), in a warm candy red.</summary>
    public static readonly Color Highlight = Color.FromHex("#D8284A");

    private static readonly Color RainBlue = Color.FromHex("#3D7FD9E0");

    /// <summary>The gold of coins and stars.</summary>
    public static readonly Color Gold = Color.FromHex("#FFD23A");

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static TextLabel Label(GameRuntime runtime, Entity parent, string name, string text, float fontSize,
        Vector2 position, Vector2 size, Color color)
    {
        var label = Pinned(runtime, name, parent, Centre, Centre, size, position)
            .Add(new TextLabel { Text = text, FontSize = fontSize, Color = color });
        return label;
    }

    public static Image Picture(GameRuntime runtime, Entity parent, string name, string sprite, Vector2 position, Vector2 size) =>
        Pinned(runtime, name, parent, Centre, Centre, size, position).Picture(sprite, Color.White);

    /// <summary>An empty element to hold a row of goal displays or a group of widgets.</summary>
    public static Entity Group(GameRuntime runtime, Entity parent, string name, Vector2 position, Vector2 size) =>
        Pinned(runtime, name, parent, Centre, Centre, size, position);

    /// <summary>The girl and the boy, in the same place: the dialog shows the one the player chose.</summary>
    public static (Entity Girl, Entity Boy) Avatars(GameRuntime runtime, Entity parent, Vector2 position, float size)
    {
        var girl = Picture(runtime, parent, "Girl", HudSprites.GirlAvatar, position, new Vector2(size, size)).Entity;
        var boy = Picture(runtime, parent, "Boy", HudSprites.BoyAvatar, position, new Vector2(size, size)).Entity;
        girl.Add<Animator>();
        boy.Add<Animator>();
        return (girl, boy);
    }

    /// <summary>A burst of <paramref name="count"/> glints of the sprite, in the colour, set round a point.</summary>
    public static Entity Sparkles(GameRuntime runtime, Entity parent, string name, Vector2 position, string sprite,
        Color color, int count, float reach)
    {
        var burst = Pinned(runtime, name, parent, Centre, Centre, Vector2.Zero, position);
        var sparkles = burst.Add(new SparkleBurst { reach = reach });
        for (var i = 0; i < count; i++)
        {
            var glint = Pinned(runtime, "Glint", burst, Centre, Centre, new Vector2(46, 46)).Picture(sprite, color);
            // Rays a little uneven in angle and length, so the burst does not look stamped.
            sparkles.AddGlint(glint, i * 360f / count + (i % 3) * 9, 0.6f + 0.4f * ((i * 7) % 5) / 4f);
        }
        return burst;
    }

    /// <summary>A drizzle of <paramref name="count"/> drops over an area of the given size.</summary>
    public static Entity Rain(GameRuntime runtime, Entity parent, Vector2 position, Vector2 size, int count)
    {
        var area = Pinned(runtime, "Rain", parent, Centre, Centre, size, position);
        var rain = area.Add(new RainFall { height = size.Y });
        for (var i = 0; i < count; i++)
        {
            var drop = Pinned(runtime, "Drop", area, Centre, Centre, new Vector2(18, 64)).Picture(GameSprites.Spark, RainBlue);
            // Spread across the area and down it unevenly, each drop at its own pace.
            var across = (i * 0.618f) % 1;
            drop.Entity.LocalRotation = 12;
            rain.AddDrop(drop.Entity, (across - 0.5f) * size.X, (i * 0.37f) % 1, 0.8f + 0.4f * ((i * 5) % 7) / 6f);
        }
        return area;
    }

    /// <summary>Gold stars and white flakes, the two bursts a won star throws.</summary>
    public static (Entity Gold, Entity White) StarBursts(GameRuntime runtime, Entity parent, string name, Vector2 position, float reach) =>
        (Sparkles(runtime, parent, name + "Particles", position, GameSprites.Star, Gold, 10, reach),
         Sparkles(runtime, parent, name + "WhiteParticles", position, GameSprites.Flake, Color.White, 7, reach * 0.7f));
}
