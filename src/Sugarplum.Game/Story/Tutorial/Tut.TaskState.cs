using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Quillon.CharSay;

public sealed partial class Tut
{
    /// <summary>Set when the command of a command line has signalled completion.</summary>
    public bool hasCommandFinished = true;

    /// <summary>A camera zoom reported; nothing in the game zooms, so these stay false.</summary>
    public bool zoomedIn;

    public bool zoomedOut;

    /// <summary>The finger captured by <see cref="OnTouchDown"/>, or -1 for none.</summary>
    public int touchID = -1;

    /// <summary>Game time, in seconds, at which the running wait ends; negative while none runs.</summary>
    public float WaitTimeStamp = -1;

    /// <summary>Raised whenever the tap capture is reset, which happens before every line.</summary>
    public event Action? ResetAction;

    /// <summary>The eight built-in tasks, in their table order, bound to this game's predicates.</summary>
    public Dictionary<string, tUpdateFn> BuiltInTasks() => new(StringComparer.Ordinal)
    {
        [nameof(Prepare)] = Prepare,
        [nameof(CaptureClick)] = CaptureClick,
        [nameof(WaitForCommand)] = WaitForCommand,
        [nameof(WaitForSeconds)] = WaitForSeconds,
        [nameof(CameraIn)] = CameraIn,
        [nameof(CameraOut)] = CameraOut,
        [nameof(CameraRotate)] = CameraRotate,
        [nameof(CameraOverhead)] = CameraOverhead,
    };

    /// <summary>
    /// Forgets every tap, press and report of the last line, so the next line waits afresh. A wait that was cut
    /// short (its scene stopped or replaced) is forgotten too, so the next one counts its own full time.
    /// </summary>
    public void ResetTapCapture()
    {
        isShortTap = false;
        zoomedIn = false;
        zoomedOut = false;
        hasCommandFinished = false;
        isStarButtonPressed = false;
        isShopButtonPressed = false;
        isCitiesButtonPressed = false;
        isPeopleButtonPressed = false;
        isCityPlayButtonPressed = false;
        isInvestigationPressed = false;
        isToDoTaskListOpen = false;
        isInvestigationCityButtonPressed = false;
        isInvestigationPlayButtonPressed = false;
        isInvestigationTaskPressed = false;
        investigationTaskClosed = false;
        touchID = -1;
        WaitTimeStamp = -1;
        ResetAction?.Invoke();
    }

    public bool Prepare(string[] parameters)
    {
        _runtime.Log.LogPrepare();
        return true;
    }

    /// <summary>True in the frame in which the pointer (mouse button or first touch) goes down, or Space or Enter is pressed.</summary>
    public bool CaptureClick(string[] parameters) => StoryInput.PressedToGoOn(_runtime.Input);

    public bool WaitForCommand(string[] parameters) => hasCommandFinished;

    /// <summary>
    /// Holds for the seconds given by the first parameter, counted from the first evaluation in game time. A
    /// duration that is missing or not a finite decimal number counts as 0, so the wait passes on the next frame.
    /// </summary>
    public bool WaitForSeconds(string[] parameters)
    {
        var now = _runtime.Clock.TimeSeconds;
        if (WaitTimeStamp < 0)
        {
            if (parameters.Length == 0)
                _runtime.Log.LogWarning("WaitForSeconds is given no number of seconds, so it waits for none");
            WaitTimeStamp = now + Seconds(parameters);
        }
        if (now <= WaitTimeStamp)
            return false;
        WaitTimeStamp = -1;
        return true;
    }

    public bool CameraIn(string[] parameters) => zoomedIn;

    public bool CameraOut(string[] parameters) => zoomedOut;

    public bool CameraRotate(string[] parameters) => true;

    public bool CameraOverhead(string[] parameters) => true;

    private static float Seconds(string[] parameters) =>
        parameters.Length > 0
        && float.TryParse(parameters[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
        && float.IsFinite(seconds)
            ? seconds
            : 0f;
}
