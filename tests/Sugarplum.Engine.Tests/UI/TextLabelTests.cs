/*
 * Checks that a TextLabel's version counts real changes of its text, whether written through Text,
 * SetCharacters or SetNumber. Writing the same content again must leave the version alone.
 */
using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

public class TextLabelTests
{
    [Fact]
    public void A_new_label_is_blank_and_shows_every_character_and_only_a_changed_text_grows_the_version()
    {
        var label = TestRuntime.Create().CreateEntity("label").Add<TextLabel>();
        Assert.Equal("", label.Text);
        // A negative value stands for no limit on the characters shown.
        Assert.True(label.MaxVisibleCharacters < 0);

        label.Text = "Level 12";
        label.Text = "Level 12";
        Assert.Equal(1, label.Version);

        label.Text = "Level 13";
        Assert.Equal(2, label.Version);
        Assert.Equal("Level 13", label.Text);
    }

    [Fact]
    public void Short_text_and_numbers_written_into_the_label_show_as_its_text_and_only_a_change_grows_the_version()
    {
        var label = TestRuntime.Create().CreateEntity("label").Add<TextLabel>();

        label.SetCharacters("04:59");
        label.SetCharacters("04:59");
        Assert.Equal(1, label.Version);
        Assert.Equal("04:59", label.Characters.ToString());

        // The lowest int needs 11 characters, the longest any int can be, and must fit.
        label.SetNumber(-2147483648);
        Assert.Equal((2, "-2147483648"), (label.Version, label.Text));
        // Asking for the string keeps the text as it is.
        label.SetNumber(-2147483648);
        Assert.Equal(2, label.Version);

        label.Text = "Time";
        // The comparison holds across the ways of writing: the string set above already took the
        // version to 3.
        label.SetCharacters("Time");
        Assert.Equal((3, "Time"), (label.Version, label.Text));

        // These 12 characters are one more than the number above needed; the refused write leaves
        // the old text in place.
        Assert.Throws<ArgumentException>(() => label.SetCharacters("Twelve chars"));
        Assert.Equal("Time", label.Text);
    }
}
