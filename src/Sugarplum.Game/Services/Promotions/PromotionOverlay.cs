using System.Numerics;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Screens;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>
/// The canvas a promotion is drawn on: over every screen and its dialogs, under the fade between screens, and kept
/// through a change of screen, since an interstitial opens on the way to the map.
/// </summary>
internal static class PromotionOverlay
{
    public const int SortingOrder = 400;
    private static readonly Color Shade = Color.FromHex("#0B0820D9");
    private static readonly Color Ink = Color.FromHex("#5B2A4E");

    /// <summary>A full-screen overlay; <paramref name="shaded"/> darkens the game under it and keeps the pointer from it.</summary>
    public static Entity Create(GameRuntime runtime, string name, bool shaded)
    {
        var root = runtime.CreateEntity(name);
        root.SurviveScreenChanges();
        root.Add(new Canvas { SortingOrder = SortingOrder });
        root.Add(new CanvasScaler { ReferenceResolution = ScreenCanvas.ReferenceResolution, MatchWidthOrHeight = 0.5f, MinimumHeight = ScreenCanvas.MinimumHeight });
        if (shaded)
        {
            var shade = runtime.CreateEntity("Shade", root);
            shade.Add<RectTransform>().Stretch();
            shade.Add(new Image { Color = Shade });
        }
        return root;
    }

    /// <summary>The promotion's picture with a gentle bob, so it reads as moving.</summary>
    public static Entity Picture(GameRuntime runtime, Entity parent, Promotion promotion, float size, Vector2 position)
    {
        var picture = Pinned(runtime, "PromotionPicture", parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(size, size), position);
        picture.Add(new Image { Sprite = runtime.Resources.GetSprite(promotion.Sprite), PreserveAspect = true });
        var animator = picture.Add<Animator>();
        animator.SetClip("Bob", Bob);
        animator.Play("Bob");
        return picture;
    }

    /// <summary>Dark plum lettering, as the dialogs print theirs.</summary>
    public static TextLabel Line(GameRuntime runtime, Entity parent, string name, string text, float fontSize, Vector2 size, Vector2 position)
    {
        var label = Pinned(runtime, name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, position).Text(text, fontSize);
        label.Color = Ink;
        label.OutlineColor = Color.Clear;
        return label;
    }

    private static readonly Framework.Animation.ProceduralClip Bob = new(2f, loops: true, (entity, time) =>
    {
        var swell = 1 + 0.05f * MathF.Sin(time * MathF.Tau / 2f);
        entity.LocalScale = new Vector3(swell, swell, 1);
    });
}
