namespace Sugarplum.Game.Framework.Audio;

/// <summary>
/// How one clip is made: its name, the synthesis that renders its raw samples at a sample rate, its
/// loudness and whether it loops. The loudness is an RMS in dB of full scale: of the loudest tenth of a
/// second for a one-shot, of the whole clip for a loop.
/// </summary>
internal sealed record SoundRecipe(string Name, Func<int, float[]> Render, float LoudnessDb, bool Looped = false);
