/*
 * Builds the promotion strip along the bottom of the window and makes it findable while it lives.
 * Build creates an unshaded overlay, fills the strip and adds this component to the root, so
 * destroying the component's entity takes the whole banner down. Awake and OnDestroy keep the
 * instance registry in step, Shown reads that registry, and BannerRoom polls Shown to move screen
 * elements by Height.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>The promotion banner: a slim strip along the bottom of the home screen and the map.</summary>
public sealed class BannerStrip : Component
{
    public const string Name = "PromotionBanner";

    /// <summary>Low enough to leave the map's round buttons above it uncovered.</summary>
    public const float Height = 84;

    public Promotion promotion = null!;

    public static BannerStrip Build(GameRuntime runtime, Promotion promotion, Action onClick)
    {
        var root = PromotionOverlay.Create(runtime, Name, shaded: false);
        var strip = runtime.CreateEntity("Strip", root);
        var rect = strip.Add<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        // The anchors span the bottom edge, so a width delta of 0 means full width; only the
        // height is fixed.
        rect.SizeDelta = new Vector2(0, Height);
        strip.Add(new Image { Sprite = runtime.Resources.GetSprite(PopupSprites.Toast), Type = ImageType.Sliced });
        PopupLayout.Pressable(strip).onClick += onClick;

        var picture = Pinned(runtime, "PromotionPicture", strip, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(24, 0));
        picture.Picture(promotion.Sprite, Color.White).PreserveAspect = true;
        var title = Pinned(runtime, "Title", strip, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(330, 60), new Vector2(110, 0))
            .Text(promotion.Title, 36, TextAlignment.Left);
        title.Color = Color.FromHex("#FFE58A");
        // The line ends 80 units from the right edge and the badge covers 8 to 68, so they do not
        // overlap.
        Pinned(runtime, "Line", strip, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(520, 70), new Vector2(-80, 0))
            .Text(promotion.Line, 26, TextAlignment.Left);
        Pinned(runtime, "Badge", strip, new Vector2(1, 1), new Vector2(1, 1), new Vector2(60, 26), new Vector2(-8, -2))
            .Text("Promo", 18).Color = Color.FromHex("#FFFFFFB0");
        return root.Add(new BannerStrip { promotion = promotion });
    }

    /// <summary>The banner up now, or null; found without walking the screen, so it may be asked every frame.</summary>
    public static BannerStrip? Shown(GameRuntime runtime) => runtime.Instances.Find<BannerStrip>();

    /// <summary>
    /// Shown finds the banner only through this registration.
    /// </summary>
    protected override void Awake() => Runtime.Instances.Register(this);

    protected override void OnDestroy() => Runtime.Instances.Unregister(this);
}
