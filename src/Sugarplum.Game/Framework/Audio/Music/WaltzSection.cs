namespace Sugarplum.Game.Framework.Audio.Music;

/// <summary>
/// Eight bars of the tune. <paramref name="Melody"/> lists notes bar by bar between '|' marks, each a note
/// name with an optional ":beats" (one beat when left out). <paramref name="Chords"/> names a chord a bar,
/// or two when the harmony changes on the bar's last beat.
/// </summary>
internal sealed record WaltzSection(string Melody, string Chords, MelodyVoice Voice);
