using Quillon.CharSay;
using Quillon.Commands;
using Sugarplum.Game.Tests.Story;

namespace Sugarplum.Game.Tests.Console;

/// <summary>A registry with its default modules on its own entity, beside a recording story player.</summary>
internal sealed class CommandRig : IDisposable
{
    public CommandRig(bool withPlayer = true)
    {
        if (withPlayer)
            StoryPlayerSlot.Of(Runtime).Register(Player);
        Registry = Runtime.CreateEntity("Commands").Add<CustomCommands>();
    }

    public StoryRig Story { get; } = new();

    public Sugarplum.Engine.Core.GameRuntime Runtime => Story.Runtime;

    public RecordingStoryPlayer Player { get; } = new();

    public CustomCommands Registry { get; }

    public int Completions { get; private set; }

    /// <summary>Runs a line with a callback that counts its completions.</summary>
    public void Run(string? line) => Registry.ExecuteCommand(line, () => Completions++);

    public void Dispose() => Story.Dispose();
}
