/*
 * Covers the step between parsing a story script and playing it. ResolveAfterLoad links tutorial
 * steps to cast members and task functions by name, settles whether a scene has a camera target,
 * and writes task parameters into a slot passed by reference. The last test calls ContinueString
 * directly to pin down how a task string is split, which explains the parameters seen in the slot.
 */
using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using static Quillon.CharSay.CharSay;

namespace Sugarplum.Game.Tests.Story;

public class ScriptResolutionTests
{
    /// <summary>
    /// The script mixes good and bad references. The first step tries to set speakerID and
    /// taskFunction from JSON, the second names an unknown speaker and task, and "CameraIn  4" has
    /// two spaces on purpose.
    /// </summary>
    private const string Script = """
        { "ScriptChars": [ { "name": "Ivy" }, { "name": "Bram" } ],
          "Scenes": [ { "name": "aimed", "camTarget": [1, 2, 3] }, { "name": "unaimed", "camTargetSet": true } ],
          "Tutorials": [
            { "name": "first", "elements": [
                { "speaker": "Bram", "task": "WaitForSeconds 2", "taskFunction": "System.IO.File.Delete", "speakerID": "Ivy" },
                { "speaker": "Bob", "task": "Teleport now please" },
                { "info": "no task, no speaker" } ] },
            { "name": "second", "elements": [ { "task": "CaptureClick" }, { "task": "CameraIn  4" }, {} ] } ] }
        """;

    [Fact]
    public void Resolution_finds_each_steps_cast_member_and_task_and_leaves_the_last_tasks_parameters_in_the_shared_slot()
    {
        using var rig = new StoryRig();
        var tasks = Tut.Of(rig.Runtime).BuiltInTasks();
        var root = StoryRootObject.CreateFromJSON(Script);
        string[]? slot = ["untouched"];

        root.ResolveAfterLoad(tasks, rig.Log, ref slot);

        var first = root.Tutorials[0].elements;
        // The link follows "speaker", which is Bram at index 1, and not the "Ivy" written under
        // speakerID.
        Assert.Same(root.ScriptChars[1], first[0].speakerID);
        Assert.Same(tasks["WaitForSeconds"], first[0].taskFunction);
        Assert.Null(first[1].speakerID);
        Assert.Null(first[1].taskFunction);
        Assert.Null(first[2].speakerID);
        Assert.Null(first[2].taskFunction);
        var second = root.Tutorials[1].elements;
        Assert.Same(tasks["CaptureClick"], second[0].taskFunction);
        Assert.Same(tasks["CameraIn"], second[1].taskFunction);
        // The slot keeps what the last step with a task left there; the empty step after it
        // changes nothing. Splitting "CameraIn  4" at single spaces gives an empty word and then
        // "4".
        Assert.Equal(["", "4"], slot!);
        // Only the missing character is an error. The unknown task Teleport leaves a null function
        // without one.
        Assert.Equal(["Could not find Character Bob"], rig.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_scene_has_a_camera_target_only_when_the_script_gives_one_whatever_it_says_of_the_flag()
    {
        using var rig = new StoryRig();
        var root = StoryRootObject.CreateFromJSON(Script);
        string[]? slot = null;

        // The JSON sets the flag to true, yet it is already false after parsing, and resolution
        // turns it on only for the scene that has a camTarget.
        Assert.False(root.Scenes[1].camTargetSet);
        root.ResolveAfterLoad(Tut.Of(rig.Runtime).BuiltInTasks(), rig.Log, ref slot);

        Assert.True(root.Scenes[0].camTargetSet);
        Assert.False(root.Scenes[1].camTargetSet);
    }

    [Fact]
    public void A_script_whose_steps_have_no_task_leaves_the_shared_slot_alone()
    {
        using var rig = new StoryRig();
        var root = StoryRootObject.CreateFromJSON("""{ "Tutorials": [ { "elements": [ { "info": "hi" } ] } ] }""");
        string[]? slot = ["kept"];

        root.ResolveAfterLoad(Tut.Of(rig.Runtime).BuiltInTasks(), rig.Log, ref slot);

        Assert.Equal(["kept"], slot!);
    }

    /// <summary>
    /// The text is split at single spaces; the first word is the task name, matched with its case,
    /// and the rest are parameters. A leading space therefore makes the name empty and pushes
    /// "CaptureClick" into the parameters, while a trailing space adds one empty parameter.
    /// </summary>
    [Theory]
    [InlineData("WaitForSeconds  2", "WaitForSeconds", new[] { "", "2" })]
    [InlineData("WaitForSeconds 1.5", "WaitForSeconds", new[] { "1.5" })]
    [InlineData("CaptureClick", "CaptureClick", new string[0])]
    [InlineData("CaptureClick ", "CaptureClick", new[] { "" })]
    [InlineData(" CaptureClick", null, new[] { "CaptureClick" })]
    [InlineData("captureclick", null, new string[0])]
    [InlineData("Teleport 3 4", null, new[] { "3", "4" })]
    [InlineData("", null, new string[0])]
    public void A_continue_string_names_its_task_exactly_and_keeps_empty_words_as_parameters(
        string continueString, string? taskName, string[] parameters)
    {
        using var rig = new StoryRig();
        var tasks = Tut.Of(rig.Runtime).BuiltInTasks();

        var task = ContinueString.FindTask(tasks, continueString, out var found);

        Assert.Same(taskName is null ? null : tasks[taskName], task);
        Assert.Equal(parameters, found);
        // Both ways of reading the parameters must agree, even when the task is unknown.
        Assert.Equal(parameters, ContinueString.FindTaskParameters(continueString));
    }
}
