/*
 * Checks how a gamepad becomes input the game already understands: buttons turn into keys and
 * stick positions into directions, while the input remembers whether the pad was the last device
 * used. Presses are reported first and take effect at BeginFrame, so the tests report, begin a
 * frame and then ask.
 */
using Sugarplum.Engine.Input;

namespace Sugarplum.Engine.Tests.Input;

public sealed class PadMappingTests
{
    [Theory]
    [InlineData(PadButton.Up, Key.Up)]
    [InlineData(PadButton.Down, Key.Down)]
    [InlineData(PadButton.Left, Key.Left)]
    [InlineData(PadButton.Right, Key.Right)]
    [InlineData(PadButton.A, Key.Enter)]
    [InlineData(PadButton.B, Key.Escape)]
    [InlineData(PadButton.Start, Key.Menu)]
    public void A_pad_button_pressed_is_its_key_for_the_frame_and_hints_turn_to_the_pad(PadButton button, Key key)
    {
        var input = new PointerInput();

        input.PadPressed(button);
        input.BeginFrame();

        Assert.True(input.WasPressed(key));
        Assert.True(input.IsPadInUse);
        // A frame with nothing new drops the key but not the pad: a press lasts one frame, the
        // device in use until another takes over.
        input.BeginFrame();
        Assert.False(input.WasPressed(key));
        Assert.True(input.IsPadInUse);
    }

    [Fact]
    public void The_keyboard_or_the_mouse_used_again_turns_the_hints_back_from_the_pad()
    {
        var input = new PointerInput();
        input.PadPressed(PadButton.A);
        input.BeginFrame();

        input.KeyPressed(Key.Space);
        input.BeginFrame();
        Assert.False(input.IsPadInUse);

        input.PadPressed(PadButton.B);
        input.BeginFrame();
        input.PointerDown(new System.Numerics.Vector2(3, 4));
        input.BeginFrame();
        Assert.False(input.IsPadInUse);
    }

    /// <summary>
    /// At (-0.6, 0.5) the x part is larger, so the answer is Left. Y grows downwards, which makes
    /// 0.7 Down and -1 Up.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0.4f, -0.3f, null)]
    [InlineData(0.9f, 0.2f, PadButton.Right)]
    [InlineData(-0.6f, 0.5f, PadButton.Left)]
    [InlineData(0.2f, 0.7f, PadButton.Down)]
    [InlineData(-0.3f, -1f, PadButton.Up)]
    public void The_stick_leans_towards_the_axis_it_leans_along_most_once_past_its_dead_zone(float x, float y, PadButton? direction) =>
        Assert.Equal(direction, PadMapping.StickDirection(x, y));
}
