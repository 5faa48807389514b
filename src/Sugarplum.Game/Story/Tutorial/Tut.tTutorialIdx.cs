/*
 * Numbers the tutorials that TypeFromString looks up by name. Zero means none was found, so
 * kNumTutorials is 11 for ten real tutorials.
 */
namespace Quillon.CharSay;

#pragma warning disable IDE1006 // The tutorial's type names are its scripts' vocabulary and keep their spelling.

public sealed partial class Tut
{
    public enum tTutorialIdx
    {
        eNotFound = 0,
        eCameraMoves = 1,
        eDirectionalMoves = 2,
        eJumping = 3,
        eGamePhases = 4,
        eCombat = 5,
        eSelection = 6,
        eCritterManage = 7,
        ePrison = 8,
        eImposter = 9,
        eHarpooneer = 10,
        kNumTutorials = 11,
    }
}
