using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Screens;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Screens.Game.Boosters;

/// <summary>
/// Builds the booster-mode overlay: a deep banner laid over the top of the heads-up display with the words
/// that say what to touch. Both start clear and let the pointer through; the game screen fades them.
/// </summary>
public static class BoosterOverlayLayout
{
    /// <summary>Over the heads-up display and the booster bar, under the dialogs.</summary>
    public const int SortingOrder = 50;

    private const float Margin = 20;
    private const float Height = 300;

    public static (Image Panel, TextLabel Text) Build(GameRuntime runtime)
    {
        var root = runtime.CreateEntity("BoosterOverlay");
        root.Add(new Canvas { SortingOrder = SortingOrder });
        root.Add(new CanvasScaler { ReferenceResolution = ScreenCanvas.ReferenceResolution, MatchWidthOrHeight = 0.5f });

        var pane = Band(runtime, "BoosterPanel", root);
        var image = pane.Add(new Image { Sprite = runtime.Resources.GetSprite(BoosterSprites.Banner) });
        pane.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });

        var words = Band(runtime, "BoosterText", root);
        var label = words.Text("", 64);
        words.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        return (image, label);
    }

    private static Entity Band(GameRuntime runtime, string name, Entity canvas)
    {
        var band = runtime.CreateEntity(name, canvas);
        band.Add(new RectTransform
        {
            AnchorMin = Vector2.UnitY,
            AnchorMax = Vector2.One,
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(-2 * Margin, Height),
        });
        band.LocalPosition = new Vector3(0, -Margin, 0);
        return band;
    }
}
