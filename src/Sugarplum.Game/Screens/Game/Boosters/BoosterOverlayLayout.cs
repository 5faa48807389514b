using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Screens.Game.Boosters;

/// <summary>
/// Builds the booster-mode overlay: a deep banner laid over the score band of the heads-up display, wherever the
/// window's shape puts that band, with the words that say what to touch; the moves and goals above stay in view. Both start clear and let the pointer
/// through; the game screen fades them.
/// </summary>
public static class BoosterOverlayLayout
{
    public static (Image Panel, TextLabel Text) Build(GameRuntime runtime, Entity band)
    {
        var pane = Cover(runtime, "BoosterPanel", band);
        var image = pane.Add(new Image { Sprite = runtime.Resources.GetSprite(BoosterSprites.Banner) });
        pane.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });

        var words = Cover(runtime, "BoosterText", band);
        var label = words.Text("", 64);
        words.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        return (image, label);
    }

    private static Entity Cover(GameRuntime runtime, string name, Entity band)
    {
        var cover = runtime.CreateEntity(name, band);
        cover.Add<RectTransform>().Stretch();
        return cover;
    }
}
