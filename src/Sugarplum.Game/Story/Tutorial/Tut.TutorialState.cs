/*
 * Holds the tutorial's place, texts and progress in public fields that start at their resting
 * values. There is one Tut per runtime and ResetTapCapture leaves these fields alone, so a value
 * lasts until it is written over.
 */
using Sugarplum.Engine.Core;

namespace Quillon.CharSay;

public sealed partial class Tut
{
    public tTutorialState gCurrentState = tTutorialState.eSelectTask;
    public List<CharSay.Element>? gTutorialScript;
    public tTutorialIdx gCurrentTutorialIdx = tTutorialIdx.eNotFound;
    public tTutorialIdx gExitTutorialIdx = tTutorialIdx.eNotFound;
    public int gCurrentTutorialPos;
    public int gCurrentTask;
    public int gCurrentStage;
    public int gLastCheckPoint;
    public int gNumTasks;
    public int gNumStages;
    public string? gTutorialTitle;
    public string? gInfoText;
    public bool gIsStageInteractive;
    public bool gQuitJumpsToNextTut;
    public long gLastTaskStartedTime;
    public tUpdateFn? gUpdateFn;
    /// <summary>
    /// The 16 slots all start as null, so a slot must be checked before use.
    /// </summary>
    public readonly cMonster?[] gTutMonster = new cMonster?[kMaxTutMonsters];
    public float gProgressBarAlpha;
    public bool gProgressBarOn;
    public bool gBrowsingMode = true;
    public CharSay.tCharGfxIdx gCurrentTutor = CharSay.tCharGfxIdx.eMaker;
    public Entity? gTutorialCameraTarget;
}
