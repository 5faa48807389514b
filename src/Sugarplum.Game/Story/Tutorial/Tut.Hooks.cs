/*
 * Looks up tutorial types by name, tracks one captured finger and handles screen and entity hooks.
 * The finger lives in touchID, where -1 means free; ResetTapCapture frees it too, before each
 * line.
 */
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;

namespace Quillon.CharSay;

public sealed partial class Tut
{
    private static readonly (string Name, tTutorialIdx Index)[] TypeNames =
    [
        ("Camera Movement", tTutorialIdx.eCameraMoves),
        ("Directional Moves", tTutorialIdx.eDirectionalMoves),
        ("Jumping", tTutorialIdx.eJumping),
        ("Game Phases", tTutorialIdx.eGamePhases),
        ("Combat", tTutorialIdx.eCombat),
        ("Selection", tTutorialIdx.eSelection),
        ("Critter Manage", tTutorialIdx.eCritterManage),
        ("Prison", tTutorialIdx.ePrison),
        ("Imposter", tTutorialIdx.eImposter),
        ("Harpooneer", tTutorialIdx.eHarpooneer),
    ];

    /// <summary>The tutorial a type name stands for, compared exactly; an unknown name is logged and found nowhere.</summary>
    public tTutorialIdx TypeFromString(string? name)
    {
        // A null name equals no entry, so it takes the same logged path as an unknown one.
        foreach (var (typeName, index) in TypeNames)
        {
            if (typeName == name)
                return index;
        }
        _runtime.Log.LogDebug("Tutorial type not found {Name}", name);
        return tTutorialIdx.eNotFound;
    }

    /// <summary>The first finger down is captured; others are ignored while it is held.</summary>
    public void OnTouchDown(int fingerId)
    {
        if (touchID == -1)
            touchID = fingerId;
    }

    /// <summary>
    /// Only the captured finger's release frees the slot: with 0 captured and 1 also down, lifting
    /// 1 leaves touchID at 0.
    /// </summary>
    public void OnTouchUp(int fingerId)
    {
        if (fingerId == touchID)
            touchID = -1;
    }

    /// <summary>
    /// Frees the finger alone; press flags and a running wait stay, and ResetAction is not raised.
    /// </summary>
    public void ResetCaptureClick() => touchID = -1;

    public void OnSceneLoaded(string? screenName)
    {
        if (string.IsNullOrEmpty(screenName))
            _runtime.Log.LogError("Scene is null and not valid");
    }

    /// <summary>
    /// Deactivates the entity without detaching or destroying it.
    /// </summary>
    public static void RemoveNodeFromSceneGraph(Entity node) => node.SetActive(false);
}
