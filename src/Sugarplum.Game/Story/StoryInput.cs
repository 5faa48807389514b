using Sugarplum.Engine.Input;

namespace Quillon.CharSay;

/// <summary>What counts as the player's tap in a conversation: a press of the pointer, or Space or Enter.</summary>
public static class StoryInput
{
    public static bool PressedToGoOn(PointerInput input) =>
        input.IsDown || input.WasPressed(Key.Space) || input.WasPressed(Key.Enter);
}
