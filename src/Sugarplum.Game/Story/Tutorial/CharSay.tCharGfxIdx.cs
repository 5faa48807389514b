/*
 * Numbers the tutors from 0, so that kNumCharGfx, one past the last of them, equals their count,
 * 4.
 */
namespace Quillon.CharSay;

#pragma warning disable IDE1006 // The tutorial's type names are its scripts' vocabulary and keep their spelling.

public partial class CharSay
{
    /// <summary>The tutors a tutorial can show.</summary>
    public enum tCharGfxIdx
    {
        eMaker = 0,
        eSdompy = 1,
        eBiguana = 2,
        eSlug = 3,
        kNumCharGfx = 4,
    }
}
