/*
 * Presses M in a headless game and checks the stored sound and music switches, the mute flag of
 * the background music and the on-screen note. Both switches move together: if either is on, both
 * go off, and only from full silence do both come on. The tests read the result from the
 * preferences and from entities found by name.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.UI;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Screens;

public class MuteShortcutTests
{
    /// <summary>
    /// Columns are sound before, music before, the value both end with, and the note. For example,
    /// 1 and 0 end as 0 and 0, not swapped.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, "Sound off (M)")]
    [InlineData(1, 0, 0, "Sound off (M)")]
    [InlineData(0, 1, 0, "Sound off (M)")]
    [InlineData(0, 0, 1, "Sound on (M)")]
    public void M_silences_anything_that_plays_and_brings_both_back_only_from_silence(int sound, int music, int after, string note)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt(PreferenceKeys.SoundEnabled, sound);
        preferences.SetInt(PreferenceKeys.MusicEnabled, music);
        using var game = HeadlessGame.Start(new HeadlessOptions { Preferences = preferences });

        game.Keys(Key.M);

        Assert.Equal((after, after), (preferences.GetInt(PreferenceKeys.SoundEnabled), preferences.GetInt(PreferenceKeys.MusicEnabled)));
        Assert.Equal(after == 0, game.Find("BackgroundMusic")!.Get<AudioSource>()!.Mute);
        // Assert.Single also fails if the note holds more than one label.
        var texts = new List<TextLabel>();
        game.Find("MuteNote")!.GetAllInChildren(texts);
        Assert.Equal(note, Assert.Single(texts).Text);
    }

    [Fact]
    public void M_twice_leaves_the_switches_as_they_were_and_the_note_goes_away_by_itself()
    {
        using var game = HeadlessGame.Start();
        var note = game.Find("MuteNote")!.Get<CanvasGroup>()!;
        Assert.Equal(0, note.Alpha);

        // The first press takes both switches to 0; the second finds silence and sets both to 1.
        game.Keys(Key.M, Key.M);
        Assert.Equal(1, note.Alpha);
        game.Seconds(2);

        Assert.Equal((1, 1), (game.Preferences.GetInt(PreferenceKeys.SoundEnabled), game.Preferences.GetInt(PreferenceKeys.MusicEnabled)));
        Assert.False(game.Find("BackgroundMusic")!.Get<AudioSource>()!.Mute);
        Assert.Equal(0, note.Alpha);
    }
}
