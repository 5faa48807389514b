namespace Sugarplum.Game.Framework.Audio;

/// <summary>
/// How one clip is made: its name, the synthesis that renders its raw samples at a sample rate, its
/// loudness and whether it loops. The loudness is K-weighted, in LUFS, of the clip's loudest 0.4 seconds.
/// </summary>
internal sealed record SoundRecipe(string Name, Func<int, float[]> Render, float LoudnessLufs, bool Looped = false);
