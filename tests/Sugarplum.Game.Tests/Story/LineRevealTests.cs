using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using static Sugarplum.Game.Tests.Story.ConversationRig;

namespace Sugarplum.Game.Tests.Story;

/// <summary>How a line comes up letter by letter, and what a press does while it does.</summary>
public sealed class LineRevealTests
{
    /// <summary>Four frames between letters at talk speed 1, so each wait ends on a frame exactly.</summary>
    private const float FourFrames = 4 * StoryRig.Step;

    /// <summary>
    /// A letter comes every interval over the speaker's talk speed (Holly talks at 1, Frost at 2), the last letter
    /// after as many intervals as the line has letters, and the reveal ends one interval after that, with every
    /// letter shown.
    /// </summary>
    [Theory]
    [InlineData("""{ "dialog": "Ho ho ho", "character": "Holly" }""", 4)]
    [InlineData("""{ "dialog": "Brr, snow!", "character": "Frost", "position": "stageright" }""", 2)]
    public void A_line_shows_a_letter_every_interval_over_the_talk_speed_and_ends_an_interval_after_its_last(string line, int framesPerLetter)
    {
        using var rig = new ConversationRig(Scenes(Scene("Say", line)), beforeStart: player => player.timeBetweenCharacters = FourFrames);
        rig.Play("Say");
        var label = rig.Presenter.currentState.RightTextIn ? rig.Presenter.rightTextLabel : rig.Presenter.leftTextLabel;
        var letters = label.Text.Length;

        var grewAt = new List<int>();
        var (shown, endedAt) = (label.MaxVisibleCharacters, -1);
        for (var frame = 1; frame <= 600 && endedAt < 0; frame++)
        {
            rig.Frames(1);
            if (label.MaxVisibleCharacters != shown)
                grewAt.Add(frame);
            shown = label.MaxVisibleCharacters;
            if (!rig.Player.IsDisplayingText)
                endedAt = frame;
        }

        Assert.Equal(letters, grewAt.Count);
        Assert.All(grewAt.Zip(grewAt.Skip(1), (a, b) => b - a), gap => Assert.Equal(framesPerLetter, gap));
        Assert.Equal(grewAt[^1] + framesPerLetter, endedAt);
        Assert.Equal(letters, label.MaxVisibleCharacters);
    }

    public static TheoryData<string, string> Kinds => new()
    {
        { """{ "dialog": "A banner long enough to be caught halfway", "type": "banner" }""", "banner" },
        { """{ "dialog": "A narration long enough to be caught halfway", "type": "narriator" }""", "narrator" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_press_while_a_banner_or_a_narration_comes_up_shows_all_of_it_and_only_the_next_press_moves_on(string line, string kind)
    {
        using var rig = new ConversationRig(Scenes(Scene("Tell", line, """{ "dialog": "Next", "character": "Frost", "position": "stageright" }""")));
        rig.Play("Tell");
        rig.Frames(10);
        var label = kind == "banner" ? rig.Presenter.BannerText : rig.Presenter.leftTextLabel;
        Assert.InRange(label.MaxVisibleCharacters, 1, label.Text.Length - 1);

        rig.Press();
        Assert.Equal(-1, label.MaxVisibleCharacters);
        Assert.False(rig.Presenter.currentState.RightTextIn);
        rig.Frames(3);
        rig.Press();

        Assert.True(rig.Presenter.currentState.RightTextIn);
    }

    [Fact]
    public void Tags_side_by_side_are_each_taken_out_and_each_looked_at()
    {
        using var rig = new ConversationRig(Scenes(Scene("Pics",
            """{ "dialog": "[Snowball][Ice]Brr", "character": "Frost", "position": "stageright" }""")));
        rig.Play("Pics");
        rig.Frames(1);

        Assert.Equal("Brr", rig.Presenter.rightTextLabel.Text);
        Assert.Contains("Text Image Snowball is not valid", rig.Logged(LogLevel.Debug));
        Assert.Equal(CharSay.TextImagesFolder + "Ice", rig.Presenter.rightTextBoxImage.Sprite?.Name);
    }
}
