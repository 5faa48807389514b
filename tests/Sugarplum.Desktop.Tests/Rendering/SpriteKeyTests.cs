using Sugarplum.Desktop.Rendering;

namespace Sugarplum.Desktop.Tests.Rendering;

public sealed class SpriteKeyTests
{
    [Theory]
    // Pieces and panels are made at their size step, and shrink through their mip levels.
    [InlineData(60f, 60f, 64, 64, false)]
    [InlineData(300f, 100f, 363, 128, false)]
    [InlineData(600f, 200f, 725, 256, false)]
    // A picture the screen's size each way is made at the very size it is drawn, with no mip levels.
    [InlineData(540f, 960f, 540, 960, true)]
    [InlineData(724.3f, 1024.004f, 725, 1024, true)]
    [InlineData(5000f, 5000f, 2048, 2048, true)]
    public void Pictures_are_made_at_their_step_unless_they_fill_the_screen(float width, float height, int madeWidth, int madeHeight, bool fullScreen)
    {
        var key = SpriteKey.For("Backgrounds/Game", width, height);

        Assert.Equal((madeWidth, madeHeight, fullScreen), (key.Width, key.Height, SpriteKey.IsFullScreen(key.Width, key.Height)));
    }
}
