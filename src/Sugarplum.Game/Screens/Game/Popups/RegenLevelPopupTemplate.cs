using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Board;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>A dimmed screen with a rounded notice in the middle.</summary>
public static class RegenLevelPopupTemplate
{
    private const int PopupCanvasOrder = 100;

    public static EntityTemplate Create() => new(GameBoard.RegenLevelPopupPath, runtime =>
    {
        var popup = runtime.CreateEntity("RegenLevelPopup");
        popup.Add(new Canvas { SortingOrder = PopupCanvasOrder });
        popup.Add(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 0.5f });

        var dim = runtime.CreateEntity("Dim", popup);
        dim.Add<RectTransform>().Stretch();
        dim.Add(new Image { Color = new Color(0.05f, 0.03f, 0.12f, 0.55f) });

        var panel = runtime.CreateEntity("Panel", popup);
        panel.Add<RectTransform>().SizeDelta = new Vector2(860, 260);
        panel.Add(new Image { Color = Color.FromHex("#FFF6FB") });

        var label = runtime.CreateEntity("Text", panel);
        label.Add<RectTransform>().Stretch(40, 20, 40, 20);
        var text = label.Add(new TextLabel { FontSize = 60, Color = Color.FromHex("#7A2E5C") });

        popup.Add(new RegenLevelPopup { text = text });
        return popup;
    });
}
