namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// The colour of an <see cref="FmVoice"/>: the modulator's frequency as a multiple of the carrier's,
/// the modulation index in radians at the strike (up to π), and the seconds the index and the loudness take to fall to 1/e.
/// </summary>
internal readonly record struct FmTone(float ModulatorRatio, float Index, float IndexDecay, float Decay, float Attack = Envelope.ClickFreeAttack);
