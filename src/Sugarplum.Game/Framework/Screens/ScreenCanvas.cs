using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Framework.Screens;

/// <summary>The canvas a screen opens its popups on: laid out for a 1080 × 1920 portrait screen, over the screen's own interface.</summary>
public static class ScreenCanvas
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>Above the heads-up display and the board's overlays, below the notices that outlive screens.</summary>
    public const int SortingOrder = 100;

    /// <summary>The tallest dialog with the ribbon over its top edge, and a little room, fits any window's height.</summary>
    public const float MinimumHeight = 1320;

    public static Canvas Create(GameRuntime runtime)
    {
        var entity = runtime.CreateEntity("Canvas");
        entity.Add(new CanvasScaler { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = 0.5f, MinimumHeight = MinimumHeight });
        return entity.Add(new Canvas { SortingOrder = SortingOrder });
    }
}
