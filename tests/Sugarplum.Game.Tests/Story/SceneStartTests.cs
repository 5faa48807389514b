using Quillon.CharSay;
using static Sugarplum.Game.Tests.Story.ConversationRig;

namespace Sugarplum.Game.Tests.Story;

/// <summary>Which scene a story player starts with, how a scene asset loads, and what counts as a command line.</summary>
public sealed class SceneStartTests
{
    private const string HollyHello = """{ "dialog": "Hello", "character": "Holly" }""";
    private const string FrostRight = """{ "dialog": "Brr", "character": "Frost", "position": "stageright" }""";

    private static SceneObject Asset() => new("Asset") { story = { new CharSay.Story { dialog = "From the asset", character = "Holly" } } };

    /// <summary>Null for "load" leaves the switch as a player is made with.</summary>
    [Theory]
    [InlineData(null, true, "Two", "Asset")]
    [InlineData(null, false, "Two", "Two")]
    [InlineData(true, false, "", null)]
    [InlineData(false, true, "Two", null)]
    public void At_its_start_a_player_plays_its_scene_asset_else_its_scene_name_unless_told_not_to(
        bool? load, bool withAsset, string sceneName, string? started)
    {
        using var rig = new ConversationRig(Scenes(Scene("One", FrostRight), Scene("Two", HollyHello)), beforeStart: player =>
        {
            player.loadStartUpScene = load ?? new CharSay().loadStartUpScene;
            player.sceneObjectRef = withAsset ? Asset() : null;
            player.sceneNameRef = sceneName;
        });

        Assert.Equal(started, rig.Player.isSceneLoaded ? rig.Player.currentScene?.name : null);
        Assert.Equal(load != false, rig.Player.Enabled);
    }

    [Fact]
    public void A_scene_asset_loaded_while_paused_ends_the_pause_without_showing_again_what_it_hid()
    {
        using var rig = new ConversationRig(Scenes(Scene("One", FrostRight)));
        rig.Play("One");
        rig.Player.Pause();
        Assert.Equal(ConversationState.AllHidden, rig.Presenter.currentState);

        Assert.True(rig.Player.LoadScene(Asset()));

        Assert.False(rig.Player.paused);
        Assert.Equal(ConversationState.AllHidden, rig.Presenter.currentState);
        rig.Frames(1);
        Assert.Equal("From the asset", rig.Presenter.leftTextLabel.Text);
        Assert.True(rig.Presenter.currentState.LeftTextIn);
    }

    /// <summary>
    /// A type holding "command" runs its line as a command, but only the type "command" itself waits for the command
    /// to finish: a command the registry does not know never does, and holds the scene on that line whatever the
    /// player presses. Any other type waits for its continue task, a press by default.
    /// </summary>
    [Theory]
    [InlineData("command", false)]
    [InlineData("commandLine", true)]
    public void Only_the_type_command_itself_waits_for_its_command_to_finish(string type, bool movesOn)
    {
        using var rig = new ConversationRig(Scenes(Scene("Orders", $$"""{ "dialog": "NoSuchCommand", "type": "{{type}}" }""", HollyHello)));
        rig.Play("Orders");

        rig.Frames(2);
        rig.Press();
        rig.Frames(2);

        Assert.Equal(movesOn, rig.Presenter.currentState.LeftTextIn);
        Assert.Equal(movesOn ? "Hello" : "", rig.Presenter.leftTextLabel.Text ?? "");
    }
}
