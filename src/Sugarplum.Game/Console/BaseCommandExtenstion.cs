using Quillon.CharSay;
using Sugarplum.Engine.Core;

namespace Quillon.Commands;

/// <summary>
/// A module of commands beside the registry. As it wakes it builds its tables, passes its commands to the
/// registry and its continue tasks to the story player, now or, when none runs yet, as soon as one starts.
/// </summary>
public abstract class BaseCommandExtenstion : Component
{
    public Dictionary<string, fnCommand>? commandDictionary;
    public Dictionary<string, Tut.tUpdateFn>? tasks;

    private bool _joined;
    private StoryPlayerSlot? _waitingForPlayer;

    /// <summary>Builds <see cref="commandDictionary"/> and <see cref="tasks"/>.</summary>
    protected abstract void SetUpCommands();

    protected override void Awake()
    {
        SetUpCommands();
        // A module placed before the registry woke joins it as it wakes.
        if (CustomCommands.Instance(Runtime) is { } registry)
            JoinRegistry(registry);
        if (tasks is null)
            return;
        var slot = StoryPlayerSlot.Of(Runtime);
        if (slot.Player is { } player)
        {
            player.AddTasks(tasks);
        }
        else
        {
            _waitingForPlayer = slot;
            slot.CharSayActived += GiveTasks;
        }
    }

    protected override void OnDestroy()
    {
        if (_waitingForPlayer is not null)
            _waitingForPlayer.CharSayActived -= GiveTasks;
    }

    /// <summary>Passes the module's commands to the registry, once.</summary>
    internal void JoinRegistry(CustomCommands registry)
    {
        if (_joined || commandDictionary is null)
            return;
        _joined = true;
        registry.AddCommands(commandDictionary);
    }

    private void GiveTasks(IStoryPlayer player) => player.AddTasks(tasks!);
}
