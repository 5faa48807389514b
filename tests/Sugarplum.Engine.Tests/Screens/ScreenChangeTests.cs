/*
 * Checks that loading a screen takes effect with the next frame: entities not marked to survive
 * are destroyed and the new screen's builder creates its own. Screens must be registered by name
 * before they are loaded.
 */
namespace Sugarplum.Engine.Tests.Screens;

public class ScreenChangeTests
{
    [Fact]
    public void A_screen_change_keeps_surviving_entities_and_destroys_the_rest_at_the_end_of_the_frame()
    {
        var runtime = TestRuntime.Create();
        var built = new List<string>();
        runtime.Screens.Register("Home", r => { r.CreateEntity("home button"); built.Add("Home"); });
        runtime.Screens.Register("Map", r => { r.CreateEntity("map button"); built.Add("Map"); });
        runtime.Screens.Load("Home");
        runtime.Frames(1);
        var root = runtime.CreateEntity("game root");
        root.SurviveScreenChanges();
        var rootChild = runtime.CreateEntity("lives", root);
        var homeButton = runtime.Find("home button")!;

        runtime.Screens.Load("Map");
        // Load only asks for the change; the old screen's entities stay usable until the frame has
        // run.
        Assert.False(homeButton.IsDestroyed);
        runtime.Frames(1);

        Assert.Equal(["Home", "Map"], built);
        Assert.Equal("Map", runtime.Screens.Current);
        Assert.True(homeButton.IsDestroyed);
        // The child was never marked itself; it survives through its parent.
        Assert.False(root.IsDestroyed || rootChild.IsDestroyed);
        Assert.NotNull(runtime.Find("map button"));
        // An unknown name fails in the call to Load, not in a later frame.
        Assert.Throws<ArgumentException>(() => runtime.Screens.Load("Nowhere"));
    }
}
