using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Home;

/// <summary>The home screen shows the avatar the player chose; the screen refreshes it when the settings are saved.</summary>
public sealed class HomeAvatar : Component
{
    public Image image = null!;
    public Sprite girlSprite = null!;
    public Sprite boySprite = null!;

    protected override void Start() => Refresh();

    public void Refresh() =>
        image.Sprite = Runtime.Preferences.GetInt(PreferenceKeys.AvatarSelected) == 0 ? girlSprite : boySprite;
}
