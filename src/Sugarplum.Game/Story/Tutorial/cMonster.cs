namespace Quillon.CharSay;

#pragma warning disable IDE1006 // The tutorial's type names are its scripts' vocabulary and keep their spelling.


/// <summary>A slot for a tutorial's creature; no tutorial fills one yet.</summary>
public sealed class cMonster;
