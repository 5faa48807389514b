/*
 * Pins how story script JSON becomes scenes, lines, cast and tutorials, and how raw text fields
 * are turned into kinds, sides and speeds. Seven of the tests parse a small literal with
 * StoryRootObject.CreateFromJSON and then read the objects back; the talk speed and scene asset
 * tests build their objects directly. The parsing tests share no state, and only the lookup test
 * needs a rig, for the logger that character lookup takes. Matching rules differ by field: types
 * are case-sensitive, positions are not, and names must match exactly.
 */
using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using static Quillon.CharSay.CharSay;

namespace Sugarplum.Game.Tests.Story;

public class StoryScriptTests
{
    /// <summary>
    /// Wraps one line's JSON in a script of a single scene and returns the parsed line, so a test
    /// goes through the real parser. With the double dollar sign, single braces stay literal JSON
    /// and only the doubled ones insert the argument.
    /// </summary>
    private static CharSay.Story OnlyLine(string lineJson) =>
        StoryRootObject.CreateFromJSON($$"""{ "Scenes": [ { "name": "s", "story": [ {{lineJson}} ] } ] }""")
            .Scenes[0].story[0];

    [Fact]
    public void A_line_given_only_dialog_and_character_is_a_chat_line_on_the_left_that_waits_for_a_press()
    {
        var line = OnlyLine("""{ "dialog": "Hello!", "character": "Ivy" }""");

        Assert.Equal(("Hello!", "Ivy"), (line.dialog, line.character));
        // None of these three keys is in the JSON, so the values come from the line's own
        // defaults. A script that leaves them out depends on them.
        Assert.Equal(("chat", "stageleft", "CaptureClick"), (line.type, line.position, line.continueAction));
        Assert.Equal((StoryLineKind.Chat, StageSide.Left), (line.Kind, line.Side));
    }

    /// <summary>
    /// The type is searched for a contained word, and chat is looked for first: "banner chat" holds
    /// both words and gives Chat, while "bigbanner" holds only banner. The search is
    /// case-sensitive, so "Chat" gives Nothing. The accepted spelling is "narriator"; "narrator"
    /// does not contain it and also gives Nothing, so correcting the spelling on one side alone
    /// would silence those lines.
    /// </summary>
    [Theory]
    [InlineData("chat", StoryLineKind.Chat)]
    [InlineData("banner chat", StoryLineKind.Chat)]
    [InlineData("bannerchat", StoryLineKind.Chat)]
    [InlineData("banner", StoryLineKind.Banner)]
    [InlineData("bigbanner", StoryLineKind.Banner)]
    [InlineData("narriator", StoryLineKind.Narrator)]
    [InlineData("narrator", StoryLineKind.Nothing)]
    [InlineData("command", StoryLineKind.Command)]
    [InlineData("commandline", StoryLineKind.Command)]
    [InlineData("Chat", StoryLineKind.Nothing)]
    [InlineData("", StoryLineKind.Nothing)]
    public void A_type_is_the_first_of_chat_banner_narriator_command_it_holds(string type, StoryLineKind kind) =>
        Assert.Equal(kind, OnlyLine($$"""{ "type": "{{type}}" }""").Kind);

    /// <summary>
    /// Narrower than the kind: "commandline" is of kind Command by containment, yet fails this
    /// whole-string, case-sensitive comparison.
    /// </summary>
    [Theory]
    [InlineData("command", true)]
    [InlineData("commandline", false)]
    [InlineData("Command", false)]
    public void Only_a_type_of_exactly_command_waits_for_its_command(string type, bool exactly) =>
        Assert.Equal(exactly, OnlyLine($$"""{ "type": "{{type}}" }""").IsExactlyCommand);

    /// <summary>
    /// Left wins by order of testing, not by place in the text: "stageright stageleft" names right
    /// first and still gives Left. The word must be unbroken, so "stage left" with its space gives
    /// Neither, as does "right" without "stage".
    /// </summary>
    [Theory]
    [InlineData("stageleft", StageSide.Left)]
    [InlineData("StageRight", StageSide.Right)]
    [InlineData("STAGERIGHT", StageSide.Right)]
    [InlineData("downstageleft", StageSide.Left)]
    [InlineData("stageright stageleft", StageSide.Left)]
    [InlineData("right", StageSide.Neither)]
    [InlineData("stage left", StageSide.Neither)]
    [InlineData("", StageSide.Neither)]
    public void A_position_names_its_side_in_any_case_left_first(string position, StageSide side) =>
        Assert.Equal(side, OnlyLine($$"""{ "position": "{{position}}" }""").Side);

    [Fact]
    public void Every_cast_key_is_read_by_its_exact_name_and_absent_keys_keep_their_defaults()
    {
        // The unknown key "hat" must be skipped without failing the parse. The second entry has
        // keys that differ from the real ones only in case, to show that they are not matched.
        var root = StoryRootObject.CreateFromJSON("""
            { "ScriptChars": [
                { "name": "Ivy", "displayName": "Ivy Sprig", "imageLeft": "Story/IvyLeft", "imageRight": "Story/IvyRight",
                  "imageInterrogate": "Story/IvyAsks", "midiBase": 60, "numMidiNotes": 12, "talkSpeed": "1.5",
                  "charColour": "green", "rightTransition": 0.25, "leftTransition": 0.5, "onRight": true,
                  "onLeft": true, "isNarrator": true, "stackDepth": 2, "stackOffs": 1.5, "hat": "tall" },
                { "Name": "ignored", "TALKSPEED": "3" } ] }
            """);

        var full = root.ScriptChars[0];
        Assert.Equal(
            ("Ivy", "Ivy Sprig", "Story/IvyLeft", "Story/IvyRight", "Story/IvyAsks", "1.5", "green"),
            (full.name, full.displayName, full.imageLeft, full.imageRight, full.imageInterrogate, full.talkSpeed, full.charColour));
        Assert.Equal((60, 12, 2), (full.midiBase, full.numMidiNotes, full.stackDepth));
        Assert.Equal((0.25f, 0.5f, 1.5f), (full.rightTransition, full.leftTransition, full.stackOffs));
        Assert.Equal((true, true, true), (full.onRight, full.onLeft, full.isNarrator));

        // "Name" and "TALKSPEED" matched nothing, so the text fields stay null instead of becoming
        // empty strings, and numbers and flags keep zero and false.
        var empty = root.ScriptChars[1];
        Assert.Null(empty.name);
        Assert.Null(empty.talkSpeed);
        Assert.Equal((0, false, 0f), (empty.midiBase, empty.onRight, empty.stackOffs));
    }

    [Fact]
    public void Scenes_and_tutorials_read_their_keys_and_leave_absent_lists_empty()
    {
        var root = StoryRootObject.CreateFromJSON("""
            { "Scenes": [ { "name": "Welcome", "mapname": "Map", "camPos": [1, 2, 3], "camTarget": [4, 5, 6],
                            "story": [ { "dialog": "a" }, { "dialog": "b", "type": "banner", "continueAction": "Prepare" } ] },
                          { "name": "Bare" } ],
              "Tutorials": [ { "name": "Swap", "displayName": "Swapping", "id": 7, "type": "Selection",
                               "elements": [ { "task": "WaitForSeconds 2", "speaker": "Ivy", "info": "Drag", "fadeTime": 4.5 }, {} ] } ] }
            """);

        var welcome = root.Scenes[0];
        Assert.Equal(("Welcome", "Map"), (welcome.name, welcome.mapname));
        Assert.Equal([1, 2, 3], welcome.camPos);
        Assert.Equal([4, 5, 6], welcome.camTarget);
        Assert.Equal(["a", "b"], welcome.story.Select(line => line.dialog));
        Assert.Equal(("banner", "Prepare"), (welcome.story[1].type, welcome.story[1].continueAction));
        // An absent list is empty rather than null, so code can loop over a bare scene or a script
        // without a cast without a null check.
        Assert.Empty(root.Scenes[1].story);
        Assert.Empty(root.Scenes[1].camPos);
        Assert.Empty(root.ScriptChars);

        var tutorial = root.Tutorials[0];
        Assert.Equal(("Swap", "Swapping", 7, "Selection"), (tutorial.name, tutorial.displayName, tutorial.id, tutorial.type));
        var step = tutorial.elements[0];
        Assert.Equal(("WaitForSeconds 2", "Ivy", "Drag", 4.5f), (step.task, step.speaker, step.info, step.fadeTime));
        // An empty element still counts as a step, with null texts and a fade time of 0; readers
        // of a step have to expect those nulls.
        Assert.Equal((null, null, null, 0f), (tutorial.elements[1].task, tutorial.elements[1].speaker, tutorial.elements[1].info, tutorial.elements[1].fadeTime));
    }

    [Fact]
    public void Lookups_take_the_first_exact_name_so_a_second_scene_of_the_same_name_cannot_be_started()
    {
        using var rig = new StoryRig();
        var root = StoryRootObject.CreateFromJSON("""
            { "ScriptChars": [ { "name": "Ivy", "displayName": "first" }, { "name": "Ivy", "displayName": "second" } ],
              "Scenes": [ { "name": "Welcome", "mapname": "first" }, { "name": "Welcome", "mapname": "second" } ],
              "Tutorials": [ { "name": "Swap", "id": 1 }, { "name": "Swap", "id": 2 } ] }
            """);

        Assert.Equal("first", root.FindSceneByName("Welcome")!.mapname);
        Assert.Same(root.Scenes[0], root.FindSceneByName("Welcome"));
        Assert.Equal(1, root.FindTutorialByName("Swap")!.id);
        Assert.Same(root.ScriptChars[0], root.FindCharacterByName("Ivy", rig.Log));
        // A miss by case or by a trailing space returns null instead of throwing, so callers must
        // test the result.
        Assert.Null(root.FindSceneByName("welcome"));
        Assert.Null(root.FindTutorialByName("Swap "));
        Assert.Null(root.FindCharacterByName("ivy", rig.Log));
        // Exactly one error is expected, from the character lookup that was handed the log; the
        // scene and tutorial misses just before it add none here.
        Assert.Equal(["Could not find Character ivy"], rig.Logged(LogLevel.Error));
    }

    /// <summary>
    /// Parsing wants a point as the decimal mark, so "2,5" falls back to 1 instead of being read as
    /// 25 or 2.5. Zero, negative, infinite and NaN values fall back too, which leaves RevealSpeed a
    /// positive finite number in these cases.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("2", 2f)]
    [InlineData(null, 1f)]
    [InlineData("", 1f)]
    [InlineData("fast", 1f)]
    [InlineData("2,5", 1f)]
    [InlineData("0", 1f)]
    [InlineData("-2", 1f)]
    [InlineData("Infinity", 1f)]
    [InlineData("NaN", 1f)]
    public void A_talk_speed_that_is_not_a_usable_number_counts_as_one(string? talkSpeed, float speed) =>
        Assert.Equal(speed, new ScriptChar { talkSpeed = talkSpeed }.RevealSpeed);

    [Fact]
    public void A_scene_asset_becomes_a_scene_named_after_it_with_a_list_of_its_own_holding_the_same_lines()
    {
        var asset = new SceneObject("Meanwhile") { mapname = "Map", camPos = [1, 2], camTarget = [3], camTargetSet = true };
        asset.story.Add(new CharSay.Story { dialog = "one" });
        asset.story.Add(new CharSay.Story { dialog = "two" });

        var scene = Scene.ConvertFromSceneObject(asset)!;
        // Added after the conversion on purpose: the scene must still count 2 lines below, which
        // it would not if it shared the asset's list.
        asset.story.Add(new CharSay.Story { dialog = "added later" });

        Assert.Equal(("Meanwhile", "Map", true), (scene.name, scene.mapname, scene.camTargetSet));
        Assert.Equal([1, 2], scene.camPos);
        Assert.Equal([3], scene.camTarget);
        Assert.Equal(2, scene.story.Count);
        // The copy is shallow. The list is new but the line objects are the asset's own, so
        // changing a line's field through the scene also changes it in the asset.
        Assert.Same(asset.story[0], scene.story[0]);
        Assert.Same(asset.story[1], scene.story[1]);
        Assert.Null(Scene.ConvertFromSceneObject(null));
    }
}
