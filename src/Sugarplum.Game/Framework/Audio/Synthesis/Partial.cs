namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// One sine component of a tone: its frequency as a multiple of the note's, its starting amplitude,
/// and the seconds it takes to fall to 1/e (<see cref="float.PositiveInfinity"/> for one that holds).
/// </summary>
internal readonly record struct Partial(float Ratio, float Amplitude, float Decay);
