/*
 * Feeds faulty story scripts to StoryRootObject and checks both ways of loading them. Load catches
 * the fault, logs one error and returns an empty story, while CreateFromJSON throws a
 * ContentLoadException for the same text. Each row of BrokenScripts gives a text, the key to be
 * blamed and a piece of the reason, and one theory runs them all. A last test makes sure a valid
 * script logs nothing.
 */
using Microsoft.Extensions.Logging;
using Sugarplum.Game.Data.Json;
using static Quillon.CharSay.CharSay;

namespace Sugarplum.Game.Tests.Story;

public class BrokenStoryScriptTests
{
    /// <summary>
    /// Only a label here: the text is passed in directly, and the path is expected back in the
    /// message and in the exception.
    /// </summary>
    private const string Path = "Story/story_script";

    // the script's text (null: no such resource), the key the message must name (null: the whole file), the reason.
    public static TheoryData<string?, string?, string> BrokenScripts => new()
    {
        { null, null, "there is no such resource" },
        { "", null, "not valid JSON" },
        { """{ "Scenes": [ { "name": "Welcome", } ] }""", null, "not valid JSON (line 1, position 36)" },
        { """{ "Scenes": [], "Scenes": [] }""", null, "Duplicate property 'Scenes'" },
        { """[ { "name": "Welcome" } ]""", null, "expected an object, found an array" },
        { """{ "Scenes": { "name": "Welcome" } }""", "Scenes", "expected an array, found an object" },
        { """{ "Scenes": null }""", "Scenes", "expected an array, found null" },
        { """{ "Scenes": [ "Welcome" ] }""", "Scenes[0]", "expected an object, found a string" },
        { """{ "Scenes": [ { "name": 1 } ] }""", "Scenes[0].name", "expected a string, found a number" },
        { """{ "Scenes": [ { "camPos": [ 1, "2" ] } ] }""", "Scenes[0].camPos[1]", "expected a whole number, found a string" },
        { """{ "Scenes": [ { "camTarget": [ 0.5 ] } ] }""", "Scenes[0].camTarget[0]", "expected a whole number within the int range, found 0.5" },
        { """{ "Scenes": [ {}, { "story": [ { "dialog": "Hi" }, { "dialog": 5 } ] } ] }""", "Scenes[1].story[1].dialog", "expected a string, found a number" },
        { """{ "Scenes": [ { "story": [ { "type": null } ] } ] }""", "Scenes[0].story[0].type", "expected a string, found null" },
        { """{ "Scenes": [ { "story": [ { "continueAction": ["WaitForSeconds", 2] } ] } ] }""", "Scenes[0].story[0].continueAction", "expected a string, found an array" },
        { """{ "ScriptChars": [ { "talkSpeed": 1.5 } ] }""", "ScriptChars[0].talkSpeed", "expected a string, found a number" },
        { """{ "ScriptChars": [ { "midiBase": 60.5 } ] }""", "ScriptChars[0].midiBase", "within the int range" },
        { """{ "ScriptChars": [ { "onRight": "yes" } ] }""", "ScriptChars[0].onRight", "expected true or false, found a string" },
        { """{ "ScriptChars": [ { "stackOffs": 1e40 } ] }""", "ScriptChars[0].stackOffs", "out of the float range" },
        { """{ "Tutorials": [ { "elements": [ { "fadeTime": "2" } ] } ] }""", "Tutorials[0].elements[0].fadeTime", "expected a number, found a string" },
        { """{ "Tutorials": [ { "id": "7" } ] }""", "Tutorials[0].id", "expected a whole number, found a string" },
        { """{ "Scenes": [ { "$type": "System.IO.FileInfo" } ] }""", "Scenes[0].$type", "takes no type tag" },
        { """{ "Scenes": [ { "$ref": "1" } ] }""", "Scenes[0].$ref", "the reserved name \"$ref\" is not supported" },
    };

    [Theory]
    [MemberData(nameof(BrokenScripts))]
    public void A_broken_script_is_reported_with_its_file_key_and_reason_and_the_game_plays_on_without_conversations(
        string? text, string? key, string reason)
    {
        using var rig = new StoryRig();

        var root = StoryRootObject.Load(text, Path, rig.Log);

        // All three lists are empty even when the fault sits in one value of one of them: a script
        // is taken whole or not at all.
        Assert.Empty(root.Scenes);
        Assert.Empty(root.ScriptChars);
        Assert.Empty(root.Tutorials);
        var error = Assert.Single(rig.Logged(LogLevel.Error));
        // The colon is part of the expected start, so a row without a key also fails if the
        // message names one. With the key Scenes[0].name the line must begin: Cannot load
        // "Story/story_script" at Scenes[0].name:
        var place = key is null ? $"Cannot load \"{Path}\": " : $"Cannot load \"{Path}\" at {key}: ";
        Assert.StartsWith(place, error, StringComparison.Ordinal);
        // Reasons are matched as fragments. In the trailing comma row, position 36 is the closing
        // brace after the comma, counted from one.
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.EndsWith("The game plays on without conversations.", error, StringComparison.Ordinal);
        // The row with null text stands for a missing resource, so there is nothing to parse and
        // only Load is checked.
        if (text is not null)
        {
            // The exception carries path and key as separate values, and the key is null when the
            // whole file is at fault.
            var thrown = Assert.Throws<ContentLoadException>(() => StoryRootObject.CreateFromJSON(text, Path));
            Assert.Equal((Path, key), (thrown.ResourcePath, thrown.MemberPath));
        }
    }

    [Fact]
    public void A_sound_script_loads_without_a_word_in_the_log()
    {
        using var rig = new StoryRig();

        var root = StoryRootObject.Load("""{ "Scenes": [ { "name": "Welcome", "story": [ { "dialog": "Hi" } ] } ] }""", Path, rig.Log);

        Assert.Equal("Welcome", Assert.Single(root.Scenes).name);
        // Checks the entries of every level, so even a warning or an information line would fail
        // the test.
        Assert.Empty(rig.Logs.Entries);
    }
}
