using System.Numerics;
using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using Quillon.Commands;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Tests.Story;

/// <summary>
/// The story controller as the game builds it (player, presenter and overlay) beside the command registry, on a
/// bare runtime reading a small script of scenes given by the test. Keeps every trigger the overlay fires.
/// </summary>
internal sealed class ConversationRig : IDisposable
{
    /// <summary>The two-character cast every fixture script has: Holly (green) and Frost (blue, talking fast).</summary>
    private const string Cast = """
        "ScriptChars": [
          { "name": "Holly", "displayName": "Holly", "imageLeft": "Story/ElfLeft", "imageRight": "Story/ElfRight", "charColour": "green" },
          { "name": "Frost", "displayName": "Frost", "imageLeft": "Story/SnowmanLeft", "imageRight": "Story/SnowmanRight", "charColour": "blue", "talkSpeed": "2" }
        ]
        """;

    /// <summary>The rig on a script of these scenes; <paramref name="beforeStart"/> sets the player's fields as a screen's layout would, before its first frame.</summary>
    public ConversationRig(string scenes, string tutorials = "[]", bool withRegistry = true, LogLevel lowestLogged = LogLevel.Trace,
        Action<CharSay>? beforeStart = null)
    {
        Story = new StoryRig(lowestLogged);
        ((MemoryContentSource)Runtime.Resources.Content).Set(CharSay.ScriptPath,
            $$"""{ {{Cast}}, "Scenes": {{scenes}}, "Tutorials": {{tutorials}} }""");
        StorySprites.Register(Runtime);
        if (withRegistry)
            Runtime.CreateEntity("CustomCommands").Add<CustomCommands>();
        Player = ConversationLayout.Build(Runtime);
        Presenter = Player.ConversationController!;
        Runtime.TriggerFired += (_, trigger) => Triggers.Add(trigger);
        beforeStart?.Invoke(Player);
        Story.Frames(1);
    }

    public StoryRig Story { get; }

    public Sugarplum.Engine.Core.GameRuntime Runtime => Story.Runtime;

    public CharSay Player { get; }

    public CharacterConvo Presenter { get; }

    public List<string> Triggers { get; } = [];

    /// <summary>A scene of the given lines, as the script writes it.</summary>
    public static string Scene(string name, params string[] lines) =>
        $$"""{ "name": "{{name}}", "story": [ {{string.Join(", ", lines)}} ] }""";

    public static string Scenes(params string[] scenes) => $"[ {string.Join(", ", scenes)} ]";

    public void Frames(int count) => Story.Frames(count);

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / StoryRig.Step - 1e-4f));

    /// <summary>Loads the scene and runs the frame that plays its first line.</summary>
    public void Play(string scene)
    {
        Assert.True(Player.LoadScene(scene));
        Frames(1);
    }

    /// <summary>A press of the pointer in one frame; it is let go in the next.</summary>
    public void Press()
    {
        Runtime.Input.PointerDown(new Vector2(20, 20));
        Frames(1);
        Runtime.Input.PointerUp(new Vector2(20, 20));
    }

    /// <summary>Lets the line show to its end, then presses for the next one.</summary>
    public void Next()
    {
        LetTheLineShow();
        Press();
    }

    /// <summary>Long enough for any fixture line to be revealed to its end.</summary>
    public void LetTheLineShow() => Seconds(6);

    /// <summary>Triggers fired from now on.</summary>
    public List<string> TriggersDuring(Action action)
    {
        var before = Triggers.Count;
        action();
        return Triggers[before..];
    }

    public List<string> Logged(LogLevel level) => Story.Logged(level);

    public void Dispose() => Story.Dispose();
}
