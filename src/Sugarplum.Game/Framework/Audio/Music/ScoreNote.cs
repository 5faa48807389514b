namespace Sugarplum.Game.Framework.Audio.Music;

/// <summary>A note of a tune: where it starts, in beats from the start of its bar, and its MIDI pitch.</summary>
internal readonly record struct ScoreNote(double Beat, int Midi);
