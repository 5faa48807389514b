/*
 * Show builds a separate entity with its own canvas, a strip and a text, then adds the component
 * whose Start sets the removal timer. Nothing is returned, so the caller has no handle to close it
 * early, and a second call makes another banner in the same place.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens;

/// <summary>A message strip across the top of the screen that outlives screen changes and goes away by itself.</summary>
public sealed class NoticeBanner : Component
{
    private const float ShownSeconds = 10f;
    private const int BannerCanvasOrder = 500;

    public static void Show(GameRuntime runtime, string message)
    {
        var banner = runtime.CreateEntity("NoticeBanner");
        banner.SurviveScreenChanges();
        banner.Add(new Canvas { SortingOrder = BannerCanvasOrder });
        banner.Add(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 0.5f });

        var strip = runtime.CreateEntity("Strip", banner);
        var rect = strip.Add<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        // The anchors span the parent's width, so the x size is an offset from it: a canvas 1080
        // wide gives a strip of 1040, with 20 free on either side.
        rect.SizeDelta = new Vector2(-40, 190);
        rect.AnchoredPosition = new Vector2(0, -20);
        strip.Add(new Image { Color = Color.FromHex("#2A1B4DE6"), RaycastTarget = false });

        var text = runtime.CreateEntity("Message", strip);
        text.Add<RectTransform>().Stretch(30, 10, 30, 10);
        text.Add(new TextLabel { Text = message, FontSize = 40, Color = Color.FromHex("#FFF4C2") });

        banner.Add<NoticeBanner>();
    }

    /// <summary>
    /// Destroying the root entity takes the strip and its text along.
    /// </summary>
    protected override void Start() => Invoke(Entity.Destroy, ShownSeconds);
}
