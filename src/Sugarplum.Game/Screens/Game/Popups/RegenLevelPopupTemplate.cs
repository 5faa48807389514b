using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Board;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>A rounded notice in the middle of the screen.</summary>
public static class RegenLevelPopupTemplate
{
    public static EntityTemplate Create() => new(GameBoard.RegenLevelPopupPath, runtime =>
    {
        var popup = runtime.CreateEntity("RegenLevelPopup");
        popup.Add<RectTransform>().SizeDelta = new Vector2(860, 260);
        popup.Add(new Image { Color = Color.FromHex("#FFF6FB") });

        var label = runtime.CreateEntity("Text", popup);
        label.Add<RectTransform>().Stretch(40, 20, 40, 20);
        var text = label.Add(new TextLabel { FontSize = 60, Color = Color.FromHex("#7A2E5C") });

        popup.Add(new RegenLevelPopup { text = text });
        return popup;
    });
}
