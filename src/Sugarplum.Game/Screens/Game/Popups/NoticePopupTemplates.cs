using System.Numerics;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework.Popups;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The notice shown as a won level's moves left are about to turn into special candies.</summary>
public static class NoticePopupTemplates
{
    public static readonly EntityTemplate Award = new(PopupPaths.SpecialCandiesAwardPopup, runtime =>
    {
        var layout = PopupLayout.Notice(runtime, "SpecialCandiesAwardPopup", new Vector2(860, 360));
        layout.Title("Sugar rush!");
        layout.Body("Every move left turns into a special candy!", 48);
        layout.Root.Add<SpecialCandiesAwardPopup>();
        return layout.Root;
    });
}
