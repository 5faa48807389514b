using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Popups;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework.Popups;

namespace Sugarplum.Game.Services;

/// <summary>A development run's check of the toast: on the map it shows a reward toast for 20 seconds, granting nothing.</summary>
public sealed class TestInterfaceElements : Component
{
    protected override void Start()
    {
        if (Runtime.Find("LevelScene")?.Get<BaseScene>() is not { } map)
            return;
        map.OpenPopup<ToastPopup>(FrameworkPopups.ToastPath, toast =>
        {
            toast.SetTitle("Reward");
            toast.SetTime(20);
            toast.SetText(string.Format(CultureInfo.InvariantCulture, "You earned {0} coins!", 100));
        });
    }
}
