using Brackwell.Game.Common;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>Dialogs show the avatar the player chose and hide the other.</summary>
internal static class ChosenAvatar
{
    public static void Show(GameRuntime runtime, Entity girl, Entity boy)
    {
        var girlChosen = runtime.Preferences.GetInt(PreferenceKeys.AvatarSelected) == 0;
        girl.SetActive(girlChosen);
        boy.SetActive(!girlChosen);
    }
}
