/*
 * Builds random story scripts for the round-trip and damage tests. Script is the entry point: it
 * combines short lists of characters, scenes and tutorials, which in turn hold lines and steps.
 * Values of one type are mostly drawn as an array and handed out by index, so an array's length
 * must cover the indexes used. Character is read while Script initialises and must stay declared
 * above it.
 */
using FsCheck;
using FsCheck.Fluent;
using Quillon.CharSay;

namespace Sugarplum.Game.Tests.Data.Properties;

/// <summary>Random story scripts: any text, numbers and lists the script's keys may hold.</summary>
internal static class StoryGenerators
{
    /// <summary>
    /// Holds both null and the empty string, so a reader that turns one into the other fails the
    /// round trip.
    /// </summary>
    private static readonly Gen<string?> Text = Gen.Elements<string?>(
        null, "", "Welcome", "Noelle", "stageRight", "WaitForSeconds  2", "[Snowflake] Hello!", "quote \" and \\", "🎄 ❄", "line\nbreak");

    /// <summary>
    /// Unlike Text, this never gives null.
    /// </summary>
    private static readonly Gen<string> Word = Gen.Elements("chat", "banner", "narriator", "command", "stageleft", "CaptureClick", "");

    /// <summary>
    /// From -1000 to 1000 in steps of 0.01: 12345 becomes 123.45.
    /// </summary>
    private static readonly Gen<float> Float = Gen.Choose(-100_000, 100_000).Select(hundredths => hundredths / 100f);

    /// <summary>
    /// At most three items per list keeps nested scripts small: three scenes of three lines make
    /// nine lines at most.
    /// </summary>
    private static Gen<List<T>> Some<T>(Gen<T> element) =>
        from count in Gen.Choose(0, 3)
        from items in element.ArrayOf(count)
        select items.ToList();

    private static readonly Gen<CharSay.ScriptChar> Character =
        from names in Text.ArrayOf(7)
        from numbers in Gen.Choose(int.MinValue, int.MaxValue).ArrayOf(3)
        from floats in Float.ArrayOf(3)
        from flags in Gen.Elements(true, false).ArrayOf(3)
        select new CharSay.ScriptChar
        {
            // The three whole numbers span the full int range, negatives included, and the flags
            // are independent, so onRight and onLeft may both be true.
            name = names[0],
            displayName = names[1],
            imageLeft = names[2],
            imageRight = names[3],
            imageInterrogate = names[4],
            talkSpeed = names[5],
            charColour = names[6],
            midiBase = numbers[0],
            numMidiNotes = numbers[1],
            stackDepth = numbers[2],
            rightTransition = floats[0],
            leftTransition = floats[1],
            stackOffs = floats[2],
            onRight = flags[0],
            onLeft = flags[1],
            isNarrator = flags[2],
        };

    private static readonly Gen<CharSay.Story> Line =
        from dialog in Text
        from character in Text
        from words in Word.ArrayOf(3)
        select new CharSay.Story { dialog = dialog, character = character, type = words[0], position = words[1], continueAction = words[2] };

    /// <summary>
    /// Both camera lists vary in length from none to three, each on its own, so a reader that
    /// expects a fixed length would be caught.
    /// </summary>
    private static readonly Gen<CharSay.Scene> Scene =
        from name in Text
        from map in Text
        from camPos in Some(Gen.Choose(-1000, 1000))
        from camTarget in Some(Gen.Choose(-1000, 1000))
        from story in Some(Line)
        select new CharSay.Scene { name = name, mapname = map, camPos = camPos, camTarget = camTarget, story = story };

    private static readonly Gen<CharSay.Element> Step =
        from texts in Text.ArrayOf(3)
        from fade in Float
        select new CharSay.Element { task = texts[0], speaker = texts[1], info = texts[2], fadeTime = fade };

    /// <summary>
    /// Ids are not kept unique, so two tutorials in a script may share one.
    /// </summary>
    private static readonly Gen<CharSay.Tutorial> Tutorial =
        from texts in Text.ArrayOf(3)
        from id in Gen.Choose(0, 100)
        from steps in Some(Step)
        select new CharSay.Tutorial { name = texts[0], displayName = texts[1], type = texts[2], id = id, elements = steps };

    public static readonly Gen<CharSay.StoryRootObject> Script =
        from cast in Some(Character)
        from scenes in Some(Scene)
        from tutorials in Some(Tutorial)
        select new CharSay.StoryRootObject { ScriptChars = cast, Scenes = scenes, Tutorials = tutorials };
}
