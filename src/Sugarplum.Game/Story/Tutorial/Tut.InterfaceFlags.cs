/*
 * Latches interface events as flags that tutorial tasks can poll in a later frame. Each hook only
 * raises its flag, so repeated events change nothing, and ResetTapCapture lowers them all before
 * the next line. A flag added here must be cleared there too, or an old press would count for a
 * later line.
 */
using System.Numerics;

namespace Quillon.CharSay;

public sealed partial class Tut
{
    // Set by the hook of the same name; the tap-capture reset clears them.
    public bool isShortTap;
    public bool isStarButtonPressed;
    public bool isShopButtonPressed;
    public bool isCitiesButtonPressed;
    public bool isPeopleButtonPressed;
    public bool isCityPlayButtonPressed;
    public bool isInvestigationPressed;
    public bool isToDoTaskListOpen;
    public bool isInvestigationCityButtonPressed;
    public bool isInvestigationPlayButtonPressed;
    public bool isInvestigationTaskPressed;
    public bool investigationTaskClosed;

    /// <summary>
    /// The position is ignored, and SetClick raises the same flag. CaptureClick does not read it;
    /// it asks the input directly.
    /// </summary>
    public void OnShortTap(Vector2 position) => isShortTap = true;

    public void SetClick() => isShortTap = true;

    public void OnStarButtonPressed() => isStarButtonPressed = true;

    public void OnShopButtonPressed() => isShopButtonPressed = true;

    public void OnCitiesButtonPressed() => isCitiesButtonPressed = true;

    public void OnPeopleButtonPressed() => isPeopleButtonPressed = true;

    public void OnCityPlayButtonPressed() => isCityPlayButtonPressed = true;

    public void OnInvestigationPressed() => isInvestigationPressed = true;

    /// <summary>
    /// Means opened since the last reset: no hook here lowers it when the list closes.
    /// </summary>
    public void OnToDoTaskListOpened() => isToDoTaskListOpen = true;

    public void OnInvestigationCityButtonPressed() => isInvestigationCityButtonPressed = true;

    public void OnInvestigationPlayButtonPressed() => isInvestigationPlayButtonPressed = true;

    public void OnInvestigationTaskPressed() => isInvestigationTaskPressed = true;

    /// <summary>
    /// Leaves isInvestigationTaskPressed raised, so both can be true until the reset.
    /// </summary>
    public void OnInvestigationTaskClosed() => investigationTaskClosed = true;

    /// <summary>A command reports that its work is done; the line waiting for it may go on.</summary>
    public void OnCommandFinish() => hasCommandFinished = true;

    /// <inheritdoc cref="OnCommandFinish"/>
    public void OnCommandFinished() => hasCommandFinished = true;
}
