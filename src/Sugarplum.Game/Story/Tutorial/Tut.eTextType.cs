/*
 * Names the kinds of text to ask GetTextItem for, which answers each with an empty string.
 */
namespace Quillon.CharSay;

#pragma warning disable IDE1006 // The tutorial's type names are its scripts' vocabulary and keep their spelling.

public sealed partial class Tut
{
    public enum eTextType
    {
        eTitle = 0,
        eInfo = 1,
        eInfo_StripCharSay = 2,
    }
}
