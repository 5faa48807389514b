/*
 * Checks the conversation overlay: its show and hide calls, pausing, the task panel, pictures,
 * text refresh and the start of the first level's story. Each test builds its own rig and calls
 * the presenter directly, then reads the triggers fired, the logged lines and currentState. Tests
 * about timing advance frames or seconds by hand, so the order of setting a value and running a
 * frame matters. The text refresh also depends on the presenter's playing flag, which some tests
 * set themselves because no conversation has started.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using static Sugarplum.Game.Tests.Story.ConversationRig;

namespace Sugarplum.Game.Tests.Story;

public sealed class ConversationPresenterTests
{
    /// <summary>
    /// The one scene is called Welcome because that is what SetupForLevel(1) plays; tests that do
    /// not set up a level leave it unplayed.
    /// </summary>
    private static ConversationRig Rig() => new(Scenes(Scene("Welcome", """{ "dialog": "Hi", "character": "Holly" }""")));

    /// <summary>
    /// Each row holds a show method, its hide method and the stem of their triggers, so LeftChar
    /// stands for LeftCharIn and LeftCharOut. The methods are invoked by reflection, and nameof
    /// makes a rename fail at compile time unless the row follows.
    /// </summary>
    public static TheoryData<string, string, string> ShowAndHide => new()
    {
        { nameof(CharacterConvo.TweenLeftCharIn), nameof(CharacterConvo.TweenLeftCharOut), "LeftChar" },
        { nameof(CharacterConvo.TweenRightCharIn), nameof(CharacterConvo.TweenRightCharOut), "RightChar" },
        { nameof(CharacterConvo.TweenLeftTextIn), nameof(CharacterConvo.TweenLeftTextOut), "LeftText" },
        { nameof(CharacterConvo.TweenRightTextIn), nameof(CharacterConvo.TweenRightTextOut), "RightText" },
        { nameof(CharacterConvo.TweenBannerIn), nameof(CharacterConvo.TweenBannerOut), "Banner" },
    };

    [Theory]
    [MemberData(nameof(ShowAndHide))]
    public void Showing_twice_fires_once_and_hiding_then_fires_once(string show, string hide, string part)
    {
        using var rig = Rig();
        void Call(string operation) => typeof(CharacterConvo).GetMethod(operation)!.Invoke(rig.Presenter, null);

        // Everything starts hidden, so of these five calls only the first show and the hide after
        // it change anything; the other three must fire no trigger.
        Call(hide);
        Call(show);
        Call(show);
        Call(hide);
        Call(hide);

        Assert.Equal([part + "In", part + "Out"], rig.Triggers);
        Assert.Equal(ConversationState.AllHidden, rig.Presenter.currentState);
    }

    [Fact]
    public void Animation_logs_name_every_character_and_text_call_but_never_the_banners()
    {
        using var rig = Rig();
        rig.Presenter.showAnimLogs = true;

        rig.Presenter.TweenLeftCharIn();
        rig.Presenter.TweenLeftCharIn();
        rig.Presenter.TweenBannerIn();

        // The second call changes nothing on screen but is logged all the same, hence two equal
        // lines. The banner call adds none.
        Assert.Equal(["LeftCharIn", "LeftCharIn"], rig.Logged(LogLevel.Debug).FindAll(line => line.Contains("In", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_pause_hides_what_is_shown_a_second_pause_keeps_it_and_resume_shows_it_again()
    {
        using var rig = Rig();
        var presenter = rig.Presenter;
        presenter.TweenLeftCharIn();
        presenter.TweenLeftTextIn();
        presenter.TweenBannerIn();
        // The task area is switched on too, so that the pause has to hide it and the resume has to
        // bring it back along with the three animated parts.
        presenter.EnableTask();
        var shown = presenter.currentState;

        Assert.Equal(shown, presenter.PauseConversation());
        Assert.Equal(ConversationState.AllHidden, presenter.currentState);
        Assert.False(presenter.spawnLocation.Entity.ActiveSelf);
        // By now currentState is AllHidden. Returning the earlier state shows that a second pause
        // does not overwrite what the resume will need.
        Assert.Equal(shown, presenter.PauseConversation());

        Assert.Equal(["LeftCharIn", "LeftTextIn", "BannerIn"], rig.TriggersDuring(presenter.ResumeConversation));
        Assert.Equal(shown, presenter.currentState);
        Assert.True(presenter.spawnLocation.Entity.ActiveSelf);
        // The first resume used up the remembered state, so another one has nothing to show.
        Assert.Empty(rig.TriggersDuring(presenter.ResumeConversation));
    }

    [Fact]
    public void Cancelling_a_pause_leaves_everything_hidden_and_a_later_resume_does_nothing()
    {
        using var rig = Rig();
        rig.Presenter.TweenRightCharIn();
        rig.Presenter.PauseConversation();

        // This drops the remembered state without showing it, which is why the resume below fires
        // nothing.
        rig.Presenter.CancelPaused();

        Assert.Empty(rig.TriggersDuring(rig.Presenter.ResumeConversation));
        Assert.Equal(ConversationState.AllHidden, rig.Presenter.currentState);
    }

    [Fact]
    public void The_task_area_takes_a_panel_and_gives_it_back_once()
    {
        using var rig = Rig();
        var presenter = rig.Presenter;
        var template = new EntityTemplate("Tasks/Test", runtime => runtime.CreateEntity("TaskPanel"));

        // With no panel set, RemoveTask reports false and must leave TaskVisible off; only a
        // removal that finds a panel ends with it on, as checked further down.
        Assert.False(presenter.RemoveTask());
        Assert.False(presenter.currentState.TaskVisible);

        var panel = presenter.SetTask(template);
        Assert.Same(presenter.spawnLocation.Entity, panel.Parent);
        presenter.DisableTask();
        Assert.True(presenter.RemoveTask());
        Assert.True(presenter.currentState.TaskVisible);
        // The panel is checked for destruction only after a frame has run, not straight after the
        // removal.
        rig.Frames(1);
        Assert.True(panel.IsDestroyed);
        Assert.False(presenter.RemoveTask());
    }

    /// <summary>
    /// Matching is case-sensitive, so "Green" falls through to red just as an unknown, empty or
    /// null name does.
    /// </summary>
    [Theory]
    [InlineData("green", 0, 1, 0)]
    [InlineData("blue", 0, 0, 1)]
    [InlineData("red", 1, 0, 0)]
    [InlineData("orange", 1, 0.27f, 0)]
    [InlineData("Green", 1, 0, 0)]
    [InlineData("purple", 1, 0, 0)]
    [InlineData("", 1, 0, 0)]
    [InlineData(null, 1, 0, 0)]
    public void Name_colours_are_read_exactly_and_anything_else_is_red(string? name, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1), CharacterConvo.NameToColor(name));

    [Fact]
    public void A_character_picture_keeps_its_proportions_at_the_width_of_its_place()
    {
        using var rig = Rig();
        // At 100 by 300 the picture is three times as tall as wide. The place keeps its width and
        // only the height follows: a width of 200 would give 600.
        rig.Runtime.Resources.RegisterSprite(new Sprite("Story/Tall", 100, 300));
        var rect = rig.Presenter.rightHandCharImage.Entity.Get<RectTransform>()!;
        var width = rect.SizeDelta.X;

        rig.Presenter.SetCharacterRightImage("Story/Tall");

        Assert.Equal(new Vector2(width, width * 3), rect.SizeDelta);
        Assert.Equal("Story/Tall", rig.Presenter.rightHandCharImage.Entity.Name);
    }

    [Fact]
    public void A_picture_path_that_names_no_picture_leaves_the_side_without_one()
    {
        using var rig = Rig();
        // A picture that exists is set first, so the checks below prove that the bad path clears
        // it and does not merely leave an empty side empty.
        rig.Presenter.SetCharacterLeftImage(StorySprites.ElfLeft);

        rig.Presenter.SetCharacterLeftImage("Story/Nobody");

        Assert.Null(rig.Presenter.leftHandCharImage.Sprite);
        Assert.Equal(Color.Clear, rig.Presenter.leftHandCharImage.Color);
        Assert.Contains(rig.Logged(LogLevel.Warning), line => line.Contains("Story/Nobody", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_banner_is_laid_out_once_as_written_then_with_its_markup_and_a_bubble_label_is_switched_on()
    {
        using var rig = Rig();
        var presenter = rig.Presenter;
        // The refresh runs only while playing is set, and no scene has been started here to set
        // it.
        presenter.playing = true;
        presenter.leftTextLabel.Enabled = false;

        presenter.SetBannerText("<b>Snow</b>");
        // The refresh takes two frames. The first shows the banner with markup off and notes it in
        // waitFrameBoxes; the second turns markup on again.
        rig.Frames(1);
        Assert.False(presenter.bannerRichText);
        Assert.Equal(TextBoxes.Banner, presenter.waitFrameBoxes);
        rig.Frames(1);
        Assert.True(presenter.bannerRichText);

        // A bubble label goes through the same two frames, but what is switched at the end is the
        // label itself, which was disabled above.
        presenter.SetCharacterLeftText("Hi", null);
        rig.Frames(1);
        Assert.False(presenter.leftTextLabel.Enabled);
        rig.Frames(1);
        Assert.True(presenter.leftTextLabel.Enabled);
        Assert.Equal(TextBoxes.None, presenter.waitFrameBoxes);
    }

    [Fact]
    public void Texts_of_two_boxes_set_in_one_frame_are_neither_refreshed()
    {
        using var rig = Rig();
        rig.Presenter.playing = true;
        // Both boxes are marked before a frame runs. The pair is then cleared without a refresh,
        // so the banner's markup stays on.
        rig.Presenter.SetBannerText("Ding");
        rig.Presenter.SetCharacterRightText("Dong", null);

        rig.Frames(2);

        Assert.Equal(TextBoxes.None, rig.Presenter.updateBoxes);
        Assert.Equal(TextBoxes.None, rig.Presenter.waitFrameBoxes);
        Assert.True(rig.Presenter.bannerRichText);
    }

    [Fact]
    public void The_refresh_waits_while_no_conversation_plays()
    {
        using var rig = Rig();
        // Here playing is left unset, so the box stays marked in updateBoxes instead of being
        // handled or dropped.
        rig.Presenter.SetBannerText("Ding");

        rig.Frames(2);

        Assert.Equal(TextBoxes.Banner, rig.Presenter.updateBoxes);
    }

    [Fact]
    public void The_first_level_opens_with_Welcome_two_seconds_in_and_turns_the_refresh_on()
    {
        using var rig = Rig();
        rig.Presenter.SetupForLevel(1);
        // The welcome is due at 2 seconds: at 1.9 it is still pending, and the further 0.2 brings
        // the clock to 2.1.
        rig.Seconds(1.9f);
        Assert.False(rig.Player.isSceneLoaded);
        Assert.True(rig.Presenter.IsStoryPending);

        rig.Seconds(0.2f);

        Assert.Equal("Welcome", rig.Player.currentScene?.name);
        Assert.True(rig.Player.Enabled);
        Assert.True(rig.Presenter.playing);
    }

    [Fact]
    public void A_welcome_with_no_lines_ends_in_the_first_frame_instead_of_waiting_its_two_seconds()
    {
        using var rig = new ConversationRig(Scenes(Scene("Welcome")));
        var ended = 0;
        rig.Player.SceneEnded += () => ended++;

        rig.Presenter.SetupForLevel(1);
        // An empty scene is not reported as pending even before a frame has run, so code that
        // waits for the story need not wait here.
        Assert.False(rig.Presenter.IsStoryPending);
        rig.Frames(1);

        Assert.Equal(1, ended);
        Assert.False(rig.Player.Enabled);
        Assert.True(rig.Presenter.playing);
        Assert.Equal(ConversationState.AllHidden, rig.Presenter.currentState);
    }

    [Fact]
    public void A_second_level_never_loads_a_scene_and_leaves_the_refresh_off()
    {
        using var rig = Rig();
        // The flag is set beforehand so that the check below proves SetupForLevel(2) turns it off.
        rig.Presenter.playing = true;
        rig.Presenter.SetupForLevel(2);

        rig.Seconds(3);

        Assert.Null(rig.Player.currentScene);
        Assert.False(rig.Presenter.playing);
        Assert.False(rig.Player.Enabled);
    }

    [Fact]
    public void Leaving_before_the_welcome_begins_means_it_never_does()
    {
        using var rig = Rig();
        rig.Presenter.SetupForLevel(1);
        // Half of the two-second delay has passed when the story is shut down. The 2 seconds after
        // that go beyond the moment it would have begun.
        rig.Seconds(1);

        rig.Presenter.FinishAndDisable();
        rig.Seconds(2);

        Assert.Null(rig.Player.currentScene);
        Assert.False(rig.Player.Enabled);
    }

    [Fact]
    public void The_test_buttons_show_only_when_asked_for_and_press_the_part_they_name()
    {
        using var rig = Rig();
        rig.Frames(1);
        Assert.False(rig.Presenter.testButtons.ActiveSelf);

        rig.Presenter.showTestButtons = true;
        rig.Frames(1);
        Assert.True(rig.Presenter.testButtons.ActiveSelf);
        Assert.Equal(14, rig.Presenter.testButtons.Children.Count);
        // Buttons are found by position, so inserting or reordering one shifts this index; the
        // name check below catches that before the press.
        var swipeInRightText = rig.Presenter.testButtons.Children[6];
        Assert.Equal("Swipe in right text", swipeInRightText.Name);
        swipeInRightText.Get<Brackwell.Core.AnimatedButton>()!.Press();
        rig.Seconds(0.2f);
        Assert.True(rig.Presenter.currentState.RightTextIn);
    }

    [Fact]
    public void The_overlay_slides_a_shown_part_in_and_switches_a_hidden_one_off()
    {
        using var rig = Rig();
        // The label's parent is the banner's own entity, the one that is switched on and off and
        // carries the CanvasGroup.
        var banner = rig.Presenter.BannerText.Entity.Parent!;
        Assert.False(banner.ActiveSelf);

        rig.Presenter.TweenBannerIn();
        // Half a second lets the slide finish, so alpha must have reached 1; the same wait after
        // hiding is enough for the entity to be switched off.
        rig.Seconds(0.5f);
        Assert.True(banner.ActiveSelf);
        Assert.Equal(1, banner.Get<CanvasGroup>()!.Alpha);

        rig.Presenter.TweenBannerOut();
        rig.Seconds(0.5f);
        Assert.False(banner.ActiveSelf);
    }
}
