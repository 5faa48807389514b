/*
 * Lists the states gCurrentState can take; it starts at eSelectTask, the enum's zero value.
 */
namespace Quillon.CharSay;

#pragma warning disable IDE1006 // The tutorial's type names are its scripts' vocabulary and keep their spelling.

public sealed partial class Tut
{
    public enum tTutorialState
    {
        eSelectTask = 0,
        ePlaying = 1,
        eFeedbackInfo = 2,
        eFailPause = 3,
    }
}
