namespace Sugarplum.Game.Framework.Audio.Music;

/// <summary>Which instruments carry the tune in a section.</summary>
internal enum MelodyVoice
{
    Celesta,
    CelestaWithGlockenspiel,
    Marimba,
}
