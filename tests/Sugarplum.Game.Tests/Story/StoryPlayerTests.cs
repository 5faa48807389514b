/*
 * Plays short JSON scenes through a ConversationRig and checks what the presenter shows, which
 * triggers fire, what is logged and where the player stops. Each test builds its own rig, starts a
 * scene with Play and moves it on with Press, Next, Frames or Seconds, so no state passes from one
 * test to another. Handlers such as SceneEnded are attached before Play, because a scene can
 * already end inside it. Triggers records the presenter's changes in order, and TriggersDuring
 * narrows that record to one action. The two allocation tests near the end share ReadThrough,
 * whose steps must be run in order from 0.
 */
using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using Sugarplum.Testing;
using static Sugarplum.Game.Tests.Story.ConversationRig;

namespace Sugarplum.Game.Tests.Story;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which matters here
/// because two of these tests count allocations.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class StoryPlayerTests
{
    /// <summary>
    /// Leaves out position and type, so the scenes that use it also rely on the defaults: a chat
    /// line on the left.
    /// </summary>
    private const string HollyHello = """{ "dialog": "Hello", "character": "Holly" }""";
    private const string FrostRight = """{ "dialog": "Brr", "character": "Frost", "position": "stageright" }""";
    /// <summary>
    /// Names no character, since a banner has a text of its own and no speaker to look up.
    /// </summary>
    private const string Banner = """{ "dialog": "Ding!", "type": "banner" }""";

    [Fact]
    public void A_line_with_only_dialog_and_character_is_Holly_on_the_left_waiting_for_a_press()
    {
        using var rig = new ConversationRig(Scenes(Scene("Test", HollyHello)));
        var ended = 0;
        rig.Player.SceneEnded += () => ended++;
        rig.Play("Test");

        // The first line is already on stage when Play returns, with no further frame run. The
        // list comparison also fixes the order: character first, then text.
        Assert.Equal([CharacterConvo.LeftCharIn, CharacterConvo.LeftTextIn], rig.Triggers);
        Assert.Equal("Hello", rig.Presenter.leftTextLabel.Text);
        Assert.Equal("Holly", rig.Presenter.leftNameLabel.Text);
        // The line itself gives neither colour nor picture; both are found through the speaker's
        // name.
        Assert.Equal(CharacterConvo.NameToColor("green"), rig.Presenter.leftNameBGImage.Color);
        Assert.Equal(StorySprites.ElfLeft, rig.Presenter.leftHandCharImage.Sprite?.Name);

        // Reading the line to its end must not finish the scene, so the count is still 0 and the
        // player stays enabled until the press.
        rig.LetTheLineShow();
        Assert.Equal(0, ended);
        Assert.True(rig.Player.Enabled);

        rig.Press();
        rig.Frames(1);
        Assert.Equal(1, ended);
        Assert.False(rig.Player.Enabled);
        Assert.Equal(ConversationState.AllHidden, rig.Presenter.currentState);
    }

    [Fact]
    public void A_press_during_the_reveal_shows_the_whole_line_and_only_the_next_press_moves_on()
    {
        using var rig = new ConversationRig(Scenes(Scene("Test",
            """{ "dialog": "A line long enough to be caught halfway", "character": "Holly" }""", FrostRight)));
        rig.Play("Test");
        // Ten frames land inside the reveal: the line has 39 characters, so between 1 and 38 of
        // them may be visible here.
        rig.Frames(10);
        var label = rig.Presenter.leftTextLabel;
        Assert.InRange(label.MaxVisibleCharacters, 1, label.Text.Length - 1);

        rig.Press();
        // A limit of -1 means no limit, so the whole text shows at once.
        Assert.Equal(-1, label.MaxVisibleCharacters);
        Assert.False(rig.Presenter.currentState.RightTextIn);
        // The log entry shows that the running reveal was stopped, not merely overtaken by the
        // full text.
        Assert.Contains("Stopping Coroutine", rig.Logged(LogLevel.Debug));

        // The second press finds the line whole, so it now counts as leaving the line and brings
        // in Frost's bubble.
        rig.Frames(3);
        rig.Press();
        Assert.True(rig.Presenter.currentState.RightTextIn);
    }

    /// <summary>
    /// The two flags say whether the left and the right bubble show. The position is searched for a
    /// side, not compared whole: "offstageleft, please" contains "stageleft" and goes left, while
    /// "right" does not contain "stageright" and matches neither side.
    /// </summary>
    public static TheoryData<string, bool, bool> Positions => new()
    {
        { "StageRight", false, true },
        { "STAGELEFT", true, false },
        { "offstageleft, please", true, false },
        { "right", false, false },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void The_position_is_read_in_any_case_and_a_bare_right_shows_nothing_with_a_warning(
        string position, bool left, bool right)
    {
        using var rig = new ConversationRig(Scenes(Scene("Sides",
            $$"""{ "dialog": "Here", "character": "Holly", "position": "{{position}}" }""")));
        rig.Play("Sides");

        Assert.Equal(left, rig.Presenter.currentState.LeftTextIn);
        Assert.Equal(right, rig.Presenter.currentState.RightTextIn);
        var warning = $"Could not display chat message since couldn't display with position {position}\n Message name: Here, Index: 0, Conversation name: Sides";
        // Checks both directions: the warning must be there when neither side shows, as for
        // "right", and must be absent for the three positions that do show a bubble.
        Assert.Equal(!left && !right, rig.Logged(LogLevel.Warning).Contains(warning));
    }

    /// <summary>
    /// The order in which kinds are tried decides mixed values: "banner chat" holds both words and
    /// fires the chat triggers, so chat is tested before banner. The narrator kind is matched by
    /// the spelling "narriator"; correcting it in the scene data would make the line show nothing.
    /// </summary>
    public static TheoryData<string, string[]> Types => new()
    {
        { "banner chat", [CharacterConvo.LeftCharIn, CharacterConvo.LeftTextIn] },
        { "banner", [CharacterConvo.BannerIn] },
        { "narriator", [CharacterConvo.LeftTextIn] },
        { "narrator", [] },
        { "whisper", [] },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void The_type_picks_the_first_kind_it_holds_and_a_narrator_with_one_r_shows_nothing(string type, string[] fired)
    {
        // The line names Holly for every type, so the missing LeftCharIn for "narriator" comes
        // from the type and not from a missing speaker.
        using var rig = new ConversationRig(Scenes(Scene("Kinds",
            $$"""{ "dialog": "Psst", "character": "Holly", "type": "{{type}}" }""", FrostRight)));
        rig.Play("Kinds");
        Assert.Equal(fired, rig.Triggers);

        // Whatever it showed, the line still waits for its press.
        rig.LetTheLineShow();
        // Even a type that fired no trigger holds the scene, so Frost's line must not have come in
        // yet.
        Assert.False(rig.Presenter.currentState.RightTextIn);
        rig.Press();
        Assert.True(rig.Presenter.currentState.RightTextIn);
    }

    [Fact]
    public void A_narrator_line_shows_the_left_bubble_under_the_narrators_name_spelt_right_with_no_character()
    {
        using var rig = new ConversationRig(Scenes(Scene("Tell", HollyHello,
            """{ "dialog": "Meanwhile", "type": "narriator" }""")));
        rig.Play("Tell");
        rig.Press();

        Assert.Equal("Narrator", rig.Presenter.leftNameLabel.Text);
        Assert.Equal("Meanwhile", rig.Presenter.leftTextLabel.Text);
        // Just the left bubble is up. Holly came in with the line before, so her flag being false
        // shows that the narrator line sent her off.
        Assert.Equal(new ConversationState(false, true, false, false, false, false), rig.Presenter.currentState);
    }

    [Fact]
    public void Changing_sides_hides_the_other_bubble_and_leaves_its_character_on_stage()
    {
        using var rig = new ConversationRig(Scenes(Scene("Talk", HollyHello, HollyHello, FrostRight, HollyHello)));
        rig.Play("Talk");

        // The second line has the same speaker on the same side, so the text changes in place and
        // no trigger fires.
        Assert.Empty(rig.TriggersDuring(rig.Next));
        // The old bubble goes out before the new side comes in, and there is no LeftCharOut, which
        // is why Holly is still on stage below.
        Assert.Equal([CharacterConvo.LeftTextOut, CharacterConvo.RightCharIn, CharacterConvo.RightTextIn], rig.TriggersDuring(rig.Next));
        Assert.True(rig.Presenter.currentState.LeftCharIn);
        Assert.Equal("Frost", rig.Presenter.rightNameLabel.Text);
        Assert.Equal(StorySprites.SnowmanRight, rig.Presenter.rightHandCharImage.Sprite?.Name);
        // Holly never left, so LeftTextIn comes without LeftCharIn; a character's trigger fires on
        // a change of state, not for every line.
        Assert.Equal([CharacterConvo.RightTextOut, CharacterConvo.LeftTextIn], rig.TriggersDuring(rig.Next));
    }

    [Fact]
    public void A_banner_after_chat_hides_the_speaker_and_chat_after_a_banner_hides_the_banner()
    {
        using var rig = new ConversationRig(Scenes(Scene("Mix", FrostRight, Banner, HollyHello)));
        rig.Play("Mix");

        // Unlike a change of sides, a banner sends off the character as well as the bubble, and
        // both go before the banner comes in.
        Assert.Equal([CharacterConvo.RightCharOut, CharacterConvo.RightTextOut, CharacterConvo.BannerIn], rig.TriggersDuring(rig.Next));
        Assert.Equal("Ding!", rig.Presenter.BannerText.Text);
        // The stage is empty after the banner, so Holly needs her character trigger here as well
        // as the one for the text.
        Assert.Equal([CharacterConvo.BannerOut, CharacterConvo.LeftCharIn, CharacterConvo.LeftTextIn], rig.TriggersDuring(rig.Next));
    }

    [Fact]
    public void A_command_the_registry_does_not_know_holds_the_conversation_with_everything_hidden()
    {
        using var rig = new ConversationRig(Scenes(Scene("Stuck", HollyHello,
            """{ "dialog": "Teleport home", "type": "command" }""", FrostRight)));
        rig.Play("Stuck");
        rig.Press();

        Assert.Contains("Failed to find command Teleport", rig.Logged(LogLevel.Error));
        // Neither another press nor three seconds releases the line, so a misspelt command in a
        // script stops the scene for good, while the player stays enabled.
        rig.Press();
        rig.Seconds(3);
        Assert.Equal(ConversationState.AllHidden, rig.Presenter.currentState);
        Assert.True(rig.Player.Enabled);
        Assert.Equal(2, rig.Player.gCurrentScenePos);
    }

    [Fact]
    public void Command_lines_run_through_the_registry_and_a_failing_one_is_reported_and_passed()
    {
        // The two spaces in "snow  falls" yield two arguments and no empty one between them, as
        // the logged "snow, falls" shows.
        using var rig = new ConversationRig(Scenes(Scene("Orders",
            """{ "dialog": "LogMessage snow  falls", "type": "command" }""",
            """{ "dialog": "LoadConversation", "type": "command" }""", HollyHello)));
        rig.Play("Orders");
        // Two command lines stand before Holly's, and neither waits for a press, so two frames are
        // enough to reach her.
        rig.Frames(2);

        Assert.Contains("Command Log: snow, falls", rig.Logged(LogLevel.Debug));
        // Only the start and the end are compared, because the text of the exception stands
        // between them. LoadConversation fails here since it is given no name.
        Assert.Contains(rig.Logged(LogLevel.Error), message =>
            message.StartsWith("Exception ", StringComparison.Ordinal)
            && message.EndsWith("Failed to execute command LoadConversation, while running conversation Orders, index: 1", StringComparison.Ordinal));
        Assert.True(rig.Presenter.currentState.LeftTextIn);
    }

    [Fact]
    public void Without_a_command_registry_a_command_line_is_reported_and_passed()
    {
        using var rig = new ConversationRig(Scenes(Scene("Orders",
            """{ "dialog": "LogMessage hello", "type": "command" }""", HollyHello)), withRegistry: false);
        rig.Play("Orders");
        rig.Frames(1);

        // Comparing the whole list shows that this is the sole error, so the line is passed after
        // one report instead of being tried again.
        Assert.Equal(["Can not execute command because the Custom Command script doesn't exist"], rig.Logged(LogLevel.Error));
        Assert.True(rig.Presenter.currentState.LeftTextIn);
    }

    [Fact]
    public void A_conversation_loaded_by_a_command_line_begins_at_its_own_first_line()
    {
        using var rig = new ConversationRig(Scenes(
            Scene("First", """{ "dialog": "LoadConversation Second", "type": "command" }"""),
            Scene("Second", HollyHello, FrostRight)));
        rig.Play("First");
        rig.Frames(1);

        Assert.Equal("Second", rig.Player.currentScene?.name);
        Assert.Equal("Hello", rig.Presenter.leftTextLabel.Text);
        Assert.False(rig.Presenter.currentState.RightTextIn);
    }

    // Scenes that only load scenes would start again every frame for ever.
    [Theory]
    [InlineData("itself")]
    [InlineData("each other")]
    public void Scenes_that_load_each_other_with_no_line_between_stop_and_are_said_once(string how)
    {
        // "itself" makes Loop load Loop; "each other" makes Loop load Back, which loads Loop
        // again. Back is present in both cases but is reached only in the second.
        using var rig = new ConversationRig(Scenes(
            Scene("Loop", $$"""{ "dialog": "LoadConversation {{(how == "itself" ? "Loop" : "Back")}}", "type": "command" }"""),
            Scene("Back", """{ "dialog": "LoadConversation Loop", "type": "command" }""")));
        rig.Play("Loop");
        rig.Frames(120);

        // Single fails on a repeated message too, so 120 frames of looping may report the problem
        // just once.
        Assert.Single(rig.Logged(LogLevel.Error), message => message.Contains("load each other round for ever", StringComparison.Ordinal));
        Assert.False(rig.Player.Enabled);
        // If scenes were still being started, the informational messages would go on growing; an
        // unchanged count over 60 more frames shows that they have stopped.
        var started = rig.Logged(LogLevel.Information).Count;
        rig.Frames(60);
        Assert.Equal(started, rig.Logged(LogLevel.Information).Count);
    }

    [Fact]
    public void A_scene_that_shows_a_line_before_it_loads_itself_again_plays_on()
    {
        using var rig = new ConversationRig(Scenes(Scene("Again", HollyHello, """{ "dialog": "LoadConversation Again", "type": "command" }""")));
        rig.Play("Again");
        // Twenty rounds go well beyond one reload. What separates this from the endless loop above
        // is that Holly's line is shown and pressed away in each round.
        for (var round = 0; round < 20; round++)
        {
            rig.Frames(1);
            rig.Press();
            rig.Frames(2);
        }

        Assert.Empty(rig.Logged(LogLevel.Error));
        Assert.True(rig.Player.Enabled);
    }

    /// <summary>
    /// Zero seconds means that the line passes at once. With two spaces the first argument is empty
    /// and the 2 after it is not read; "soon" is no number, "Prepare" is a task that succeeds
    /// immediately, and an unknown task does not hold the line either.
    /// </summary>
    [Theory]
    [InlineData("WaitForSeconds 1.5", 1.5f)]
    [InlineData("WaitForSeconds  2", 0f)]
    [InlineData("WaitForSeconds soon", 0f)]
    [InlineData("Prepare", 0f)]
    [InlineData("NoSuchTask 9", 0f)]
    public void A_timed_line_holds_for_its_seconds_of_game_time(string continueAction, float seconds)
    {
        using var rig = new ConversationRig(Scenes(Scene("Wait",
            $$"""{ "dialog": "Wait", "type": "banner", "continueAction": "{{continueAction}}" }""", HollyHello)));
        rig.Play("Wait");
        var started = rig.Runtime.Clock.TimeSeconds;

        // Holly's bubble coming in marks the end of the wait, since the waiting line is a banner.
        // The limit of 5 seconds ends the loop if the wait never does, and the range check then
        // fails.
        while (!rig.Presenter.currentState.LeftTextIn && rig.Runtime.Clock.TimeSeconds - started < 5)
            rig.Frames(1);

        var held = rig.Runtime.Clock.TimeSeconds - started;
        // The wait may never be short, but may run up to three frames over, as the line is checked
        // once a frame. For 1.5 seconds that allows 1.5 to 1.5 plus three steps.
        Assert.InRange(held, seconds, seconds + 3 * StoryRig.Step);
    }

    [Fact]
    public void An_empty_scene_ends_in_the_first_frame_step()
    {
        using var rig = new ConversationRig(Scenes(Scene("Nothing")));
        var ended = 0;
        rig.Player.SceneEnded += () => ended++;
        // No Frames call follows: Play alone is enough to reach the end of a scene that has no
        // lines.
        rig.Play("Nothing");

        Assert.Equal(1, ended);
        Assert.False(rig.Player.Enabled);
        Assert.False(rig.Player.isSceneLoaded);
    }

    [Fact]
    public void A_paused_conversation_hides_ignores_presses_and_comes_back_as_it_was()
    {
        using var rig = new ConversationRig(Scenes(Scene("Talk", FrostRight, HollyHello)));
        rig.Play("Talk");
        rig.LetTheLineShow();
        // Taken before the pause, so that Resume can be compared with the whole state and not just
        // with one bubble.
        var shown = rig.Presenter.currentState;

        rig.Player.Pause();
        Assert.Equal(ConversationState.AllHidden, rig.Presenter.currentState);
        rig.Press();
        rig.Frames(2);
        // Position 1 means that only Frost's line has been taken, so the press made during the
        // pause was neither obeyed nor saved up for later.
        Assert.Equal(1, rig.Player.gCurrentScenePos);

        rig.Player.Resume();
        Assert.Equal(shown, rig.Presenter.currentState);
        rig.Press();
        Assert.True(rig.Presenter.currentState.LeftTextIn);
    }

    [Fact]
    public void A_scene_loaded_by_name_while_paused_shows_again_what_the_pause_hid()
    {
        using var rig = new ConversationRig(Scenes(Scene("One", FrostRight), Scene("Two", HollyHello)));
        rig.Play("One");
        rig.Player.Pause();

        Assert.True(rig.Player.LoadScene("Two"));
        Assert.False(rig.Player.paused);
        // No frame runs after the load, so the character on stage is still Frost from scene One;
        // loading by name undoes the pause before Two shows its first line.
        Assert.True(rig.Presenter.currentState.RightCharIn);
    }

    [Fact]
    public void A_scene_the_script_lacks_is_reported_and_leaves_the_player_off()
    {
        using var rig = new ConversationRig(Scenes(Scene("One", HollyHello)));

        Assert.False(rig.Player.LoadScene("Two"));
        // The cast picks the overload that takes a scene object; a bare null would not tell it
        // from the one that takes a name.
        Assert.False(rig.Player.LoadScene((SceneObject?)null));

        Assert.False(rig.Player.Enabled);
        Assert.False(rig.Player.isSceneLoaded);
        Assert.Equal(["PostScene: Scene not found Two", "PostScene: scene object passed is null"], rig.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_speaker_the_cast_lacks_is_logged_and_still_says_the_line_under_the_name_written()
    {
        using var rig = new ConversationRig(Scenes(Scene("Guest", """{ "dialog": "Ho ho", "character": "Santa" }""")));
        rig.Play("Guest");

        Assert.Contains("Could not find Character Santa", rig.Logged(LogLevel.Error));
        Assert.Equal("Ho ho", rig.Presenter.leftTextLabel.Text);
        Assert.Equal("Santa", rig.Presenter.leftNameLabel.Text);
        // A missing cast entry costs the line its picture and nothing else, so a typing error in a
        // name does not stop the story.
        Assert.Null(rig.Presenter.leftHandCharImage.Sprite);
    }

    [Fact]
    public void Image_tags_leave_the_text_and_an_allowed_one_shows_in_the_speakers_bubble()
    {
        // Covers three cases at once: Ice is allowed, Snowball is not, and "[unclosed" has no
        // closing bracket. The first two are cut from the text, and the third stays as ordinary
        // text.
        using var rig = new ConversationRig(Scenes(Scene("Pics",
            """{ "dialog": "[Ice]Cold [Snowball]and [Ice]icy [unclosed", "character": "Frost", "position": "stageright" }""")));
        rig.Play("Pics");

        Assert.Equal("Cold and icy [unclosed", rig.Presenter.rightTextLabel.Text);
        Assert.Equal(["Text Image Snowball is not valid"], rig.Logged(LogLevel.Debug).FindAll(line => line.StartsWith("Text Image", StringComparison.Ordinal)));
        // The picture is checked one frame after the line starts, whereas the text is already
        // clean when Play returns.
        rig.Frames(1);
        Assert.Equal(CharSay.TextImagesFolder + "Ice", rig.Presenter.rightTextBoxImage.Sprite?.Name);
        Assert.True(rig.Presenter.rightTextBoxImage.Entity.ActiveSelf);
    }

    [Fact]
    public void FinishCutScene_hides_the_conversation_but_playback_goes_on_with_the_next_line()
    {
        using var rig = new ConversationRig(Scenes(Scene("Talk", HollyHello, FrostRight)));
        rig.Play("Talk");

        rig.Player.FinishCutScene();
        Assert.Equal(ConversationState.AllHidden, rig.Presenter.currentState);
        // No press is made, so hiding the conversation also releases the line that was waiting,
        // and Frost follows in the next frame.
        rig.Frames(1);
        Assert.True(rig.Presenter.currentState.RightTextIn);
    }

    [Fact]
    public void A_second_story_controller_removes_itself_and_the_first_stays_registered()
    {
        using var rig = new ConversationRig(Scenes(Scene("Talk", HollyHello)));
        var second = ConversationLayout.Build(rig.Runtime);
        // The second controller gets one frame in which to find the first one registered and
        // destroy its own entity.
        rig.Frames(1);

        Assert.Same(rig.Player, CharSay.Instance(rig.Runtime));
        Assert.True(second.Entity.IsDestroyed);
        Assert.False(rig.Player.Entity.IsDestroyed);
    }

    [Fact]
    public void A_task_name_added_twice_keeps_its_first_task()
    {
        using var rig = new ConversationRig(Scenes(Scene("Talk", HollyHello)));
        var first = rig.Player.TaskDictionary["Prepare"];

        // One call mixes a taken name with a new one: the duplicate is reported and skipped
        // without throwing, and the rest of the dictionary is still added.
        rig.Player.AddTasks(new Dictionary<string, Tut.tUpdateFn> { ["Prepare"] = _ => false, ["Snowing"] = _ => true });

        Assert.Same(first, rig.Player.TaskDictionary["Prepare"]);
        Assert.True(rig.Player.TaskDictionary.ContainsKey("Snowing"));
        Assert.Equal(["Failed to add task Prepare, because it already exists in the Task Dictionary"], rig.Logged(LogLevel.Error));
    }

    [Fact]
    public void Lines_said_and_read_through_allocate_nothing_once_the_cast_has_spoken()
    {
        // The welcome plays beside the board while the player makes moves; its informational lines are not logged
        // in a shipped game's quiet log.
        using var rig = new ConversationRig(Scenes(Scene("Welcome", HollyHello, FrostRight, Banner, HollyHello)), lowestLogged: LogLevel.Warning);
        var ended = 0;
        rig.Player.SceneEnded += () => ended++;
        // An unmeasured first reading, so that whatever is created once and kept exists before
        // counting begins. The body is empty because the loop condition does the work.
        for (var step = 0; step < ReadingSteps && ReadThrough(rig, step); step++)
        {
        }
        // The rig's own list of triggers would otherwise grow during the measured reading and be
        // counted. A second reading adds about as many entries again, well within four times the
        // count.
        rig.Triggers.Capacity = 4 * rig.Triggers.Count;

        var steps = AllocationMeter.AssertStepsAllocateNothing("reading the welcome through", "step", ReadingSteps, step => ReadThrough(rig, step));

        Assert.Equal(ReadingSteps, steps);
        // One end from the unmeasured reading and one from the measured one, which proves that the
        // measured steps reached the end of the scene.
        Assert.Equal(2, ended);
    }

    [Fact]
    public void The_first_lines_the_cast_ever_says_make_no_reveal_of_their_own()
    {
        using var rig = new ConversationRig(Scenes(Scene("Welcome", HollyHello, FrostRight, Banner, HollyHello)), lowestLogged: LogLevel.Warning);
        // Room made in advance, so that the recording list does not grow while allocations are
        // counted.
        rig.Triggers.Capacity = 64;
        // A press before the story, so what the input's first press makes is not counted as the story's.
        rig.Press();
        rig.Frames(1);
        // Starting the scene is left out of the count; the meter's steps 0 to 9 then become
        // reading steps 1 to 10.
        ReadThrough(rig, 0);

        // From the first frame after the scene starts: each speaker's first line, the banner and the press that cuts one short.
        var steps = AllocationMeter.AssertStepsAllocateNothing("reading the welcome the first time", "step", ReadingSteps - 1, step => ReadThrough(rig, step + 1));

        Assert.Equal(ReadingSteps - 1, steps);
    }

    private const int ReadingSteps = 11;

    /// <summary>
    /// One step of reading the scene: it starts (step 0), three frames run (1-3), a press cuts the first line short
    /// (4), each line is then read to its end and left (5-8), and two frames run (9-10). Returns whether a step follows.
    /// </summary>
    private static bool ReadThrough(ConversationRig rig, int step)
    {
        switch (step)
        {
            case 0: rig.Play("Welcome"); break;
            case 4: rig.Press(); break;
            // One Next for each of the four lines in Welcome. A scene with another number of lines
            // needs this range, the summary and ReadingSteps changed together.
            case >= 5 and <= 8: rig.Next(); break;
            default: rig.Frames(1); break;
        }
        return step < ReadingSteps - 1;
    }
}
