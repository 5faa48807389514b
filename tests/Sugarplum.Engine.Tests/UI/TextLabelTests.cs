using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

public class TextLabelTests
{
    [Fact]
    public void A_new_label_is_blank_and_shows_every_character_and_only_a_changed_text_grows_the_version()
    {
        var label = TestRuntime.Create().CreateEntity("label").Add<TextLabel>();
        Assert.Equal("", label.Text);
        Assert.True(label.MaxVisibleCharacters < 0);

        label.Text = "Level 12";
        label.Text = "Level 12";
        Assert.Equal(1, label.Version);

        label.Text = "Level 13";
        Assert.Equal(2, label.Version);
        Assert.Equal("Level 13", label.Text);
    }
}
