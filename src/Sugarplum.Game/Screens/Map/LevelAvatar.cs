using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Map;

/// <summary>The player's avatar on the map: the girl or the boy, bobbing gently over the current level.</summary>
public sealed class LevelAvatar : Component
{
    /// <summary>How far, in map units, the avatar rises and falls each frame at the top of its bob.</summary>
    public const float BobPerFrame = 0.002f * LevelSceneLayout.MapUnit;

    public Sprite girlAvatarSprite = null!;
    public Sprite boyAvatarSprite = null!;
    public Image avatarImage = null!;
    public bool floating;
    public float runningTime;

    protected override void Start() =>
        avatarImage.Sprite = Runtime.Preferences.GetInt(PreferenceKeys.AvatarSelected) == 0 ? girlAvatarSprite : boyAvatarSprite;

    public void StartFloatingAnimation() => floating = true;

    protected override void Update()
    {
        if (!floating)
            return;
        var delta = Runtime.Clock.DeltaTime;
        var position = Entity.LocalPosition;
        Entity.LocalPosition = position with { Y = position.Y + BobPerFrame * MathF.Sin(runningTime + delta) };
        runningTime += 2 * delta;
    }
}
