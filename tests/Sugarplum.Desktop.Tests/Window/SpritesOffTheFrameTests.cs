using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Testing;

namespace Sugarplum.Desktop.Tests.Window;

/// <summary>A sprite that no preparation of the screen foresaw (a dialog's card, say) is made off the frame that asks for it.</summary>
[Collection(WindowInThisProcess.Name)]
public sealed class SpritesOffTheFrameTests
{
    [InProcessWindowFact]
    public void A_frame_asking_for_a_sprite_not_made_ahead_allocates_nothing_for_it_and_a_later_one_draws_it()
    {
        var services = new HostServices(Task.FromResult<IPreferences>(new InMemoryPreferences()), ScratchArt.Rasterize, NullLoggerFactory.Instance, ScratchScreen.Build);
        using var host = DesktopHost.Open(new LaunchOptions { Frames = int.MaxValue, Seed = 1, Mute = true }, services);
        for (var frame = 0; frame < 10; frame++)
            host.RunFrame();
        var graphics = host.Graphics;
        graphics.WaitForSpritesNotMadeAhead = false;
        var (warmUp, late) = (new Sprite("late_1", 64, 64, 64), new Sprite("late_2", 64, 64, 64));
        var asked = graphics.MadeInFrames;
        var blank = graphics.SpriteTexture(warmUp, 64, 64);
        // The first such sprite is waited for and taken in, so taking it in is not counted below.
        graphics.WaitForSpritesNotMadeAhead = true;
        Assert.NotEqual(blank, graphics.SpriteTexture(warmUp, 64, 64));
        graphics.WaitForSpritesNotMadeAhead = false;

        var first = blank;
        AllocationMeter.AssertAllocatesNothing("asking for a sprite not made ahead", () => first = graphics.SpriteTexture(late, 64, 64));
        graphics.WaitForSpritesNotMadeAhead = true;
        var drawn = graphics.SpriteTexture(late, 64, 64);

        Assert.Equal(blank, first);
        Assert.Equal(asked + 2, graphics.MadeInFrames);
        Assert.NotEqual(blank.Texture.Id, drawn.Texture.Id);
        Assert.Equal((64, 64), ((int)drawn.Source.Width, (int)drawn.Source.Height));
        Assert.Equal(drawn, graphics.SpriteTexture(late, 64, 64));
        Assert.Equal(asked + 2, graphics.MadeInFrames);
    }
}
