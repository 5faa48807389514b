using System.Globalization;
using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Home;
using Sugarplum.Game.Screens.Map;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// What a script needs of the home screen and the map: the progress kept (the level unlocked, the coins, the
/// stars of level 1), the level the map has as current and the level the avatar stands over once it has stopped
/// walking, and where the buttons a script presses are in the window.
/// </summary>
internal readonly record struct MetaStatus(
    int NextLevel, int Coins, int LevelOneStars, int MapLevel, int AvatarLevel, bool Busy, Vector2? Play, Vector2? Wheel, Vector2? Pinata,
    PromotionStatus Promotion)
{
    private const float AvatarReach = 60;

    public static MetaStatus Read(GameRuntime runtime, BaseScene? scene)
    {
        var preferences = runtime.Preferences;
        var busy = runtime.Tweens.Count > 0 || Transition.IsRunning(runtime) || runtime.Screens.Current is null
            || scene is { IsPopupOpen: false, canvas.Entity.Children.Count: > 0 };
        var map = scene as LevelScene;
        return new MetaStatus(
            Math.Max(preferences.GetInt(PreferenceKeys.NextLevel), 1),
            preferences.GetInt(PreferenceKeys.NumCoins),
            preferences.GetInt(PreferenceKeys.LevelStars(1)),
            map?.CurrentButton?.numLevel ?? 0,
            map is null ? 0 : FindAvatarLevel(map),
            busy,
            CentreOf(runtime, HomeSceneLayout.PlayButtonName),
            CentreOf(runtime, LevelSceneLayout.SpinWheelButtonName),
            CentreOf(runtime, LevelSceneLayout.PinataButtonName),
            PromotionStatus.Read(runtime));
    }

    /// <summary>The level the avatar floats over; 0 while it walks or stands nowhere.</summary>
    private static int FindAvatarLevel(LevelScene map)
    {
        if (map.Avatar is not { floating: true } avatar)
            return 0;
        var feet = avatar.Entity.LocalPosition - new Vector3(0, LevelSceneLayout.MapUnit, 0);
        foreach (var button in map.Buttons)
        {
            if (Vector3.Distance(button.Entity.LocalPosition, feet) < AvatarReach)
                return button.numLevel;
        }
        return 0;
    }

    private static Vector2? CentreOf(GameRuntime runtime, string name) => runtime.Find(name) is { } entity ? CentreOf(runtime, entity) : null;

    /// <summary>Where the middle of an element of the interface is in the window.</summary>
    public static Vector2? CentreOf(GameRuntime runtime, Entity entity)
    {
        if (entity.Get<RectTransform>() is not { } rect)
            return null;
        for (var parent = entity; parent is not null; parent = parent.Parent)
        {
            if (parent.Get<Canvas>() is { } canvas)
                return canvas.ToScreen(rect.CanvasRect.Center);
        }
        return null;
    }

    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"\"nextLevel\":{NextLevel},\"coins\":{Coins},\"levelOneStars\":{LevelOneStars},\"mapLevel\":{MapLevel},\"avatarLevel\":{AvatarLevel},\"metaBusy\":{(Busy ? "true" : "false")},\"playButton\":{Point(Play)},\"wheelButton\":{Point(Wheel)},\"pinataButton\":{Point(Pinata)},\"promotion\":{Promotion.ToJson()}");

    public static string Point(Vector2? point) =>
        point is { } p ? string.Create(CultureInfo.InvariantCulture, $"[{p.X:0.#},{p.Y:0.#}]") : "null";
}
