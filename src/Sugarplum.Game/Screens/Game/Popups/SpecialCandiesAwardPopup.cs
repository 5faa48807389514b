using System.Collections;
using Brackwell.Core;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The short notice that the moves left are about to turn into special candies; it closes itself.</summary>
public sealed class SpecialCandiesAwardPopup : Popup
{
    public const float ShownSeconds = 1.5f;

    private static readonly IWait ShownWait = Wait.Seconds(ShownSeconds);

    protected override void Start()
    {
        base.Start();
        StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return ShownWait;
        Close();
    }
}
