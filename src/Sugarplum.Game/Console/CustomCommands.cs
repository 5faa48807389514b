using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;

namespace Quillon.Commands;

/// <summary>
/// Turns a command line into a call: the first word names a command, the other words are its arguments. The
/// commands come from the extension modules placed beside the registry, which it adds to its entity as it wakes.
/// One registry runs per game and survives screen changes; a second one removes itself.
/// </summary>
public sealed class CustomCommands : Component
{
    public Dictionary<string, fnCommand>? commandDictionary;

    /// <summary>The modules added to the registry's entity as it wakes, in order.</summary>
    public List<Type> CommandExtenstions = [typeof(StoryManagerExtenstion), typeof(MessageExtenstion), typeof(DrivingExtenstion)];

    /// <summary>The game's registry, or none.</summary>
    public static CustomCommands? Instance(GameRuntime runtime) => runtime.Instances.Find<CustomCommands>();

    /// <summary>True exactly for "true" and "enabled", in any case.</summary>
    public static bool isTextEnabled(string? text) =>
        text?.ToLowerInvariant() is "true" or "enabled";

    protected override void Awake()
    {
        if (Instance(Runtime) is { } existing && existing != this)
        {
            Entity.Remove(this);
            return;
        }
        Runtime.Instances.Register(this);
        Entity.SurviveScreenChanges();
        commandDictionary ??= new Dictionary<string, fnCommand>(StringComparer.Ordinal);
        // Modules placed on the entity before the registry woke pass their commands now.
        foreach (var component in Entity.Components.ToArray())
        {
            if (component is BaseCommandExtenstion placed)
                placed.JoinRegistry(this);
        }
        foreach (var type in CommandExtenstions)
        {
            if (FindExtension(type) is null)
                Entity.Add(CreateExtension(type));
        }
    }

    protected override void OnDestroy() => Runtime.Instances.Unregister(this);

    /// <summary>
    /// Runs a command line. Spaces only separate words, so leading, trailing and repeated ones do not count. An
    /// unknown command is logged and its callback never called.
    /// </summary>
    /// <exception cref="ArgumentException">The line holds no words.</exception>
    public void ExecuteCommand(string? commandLine, Action? onComplete = null)
    {
        var words = Words(commandLine);
        if (words.Length == 0)
            throw new ArgumentException("A command line needs the name of a command, and this one holds no words.");
        if (FindFunctionByName(words[0]) is { } command)
            command(words[1..], onComplete);
        else
            Log.LogError("Failed to find command {Command}", words[0]);
    }

    /// <summary>The words of a command line: what lies between its spaces, empty ones dropped.</summary>
    public static string[] Words(string? commandLine) => (commandLine ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public fnCommand? FindFunctionByName(string name) => commandDictionary?.GetValueOrDefault(name);

    /// <summary>Registers commands under their exact names; a name already taken keeps its first command.</summary>
    public void AddCommands(IReadOnlyDictionary<string, fnCommand> commands)
    {
        commandDictionary ??= new Dictionary<string, fnCommand>(StringComparer.Ordinal);
        foreach (var (name, command) in commands)
        {
            if (commandDictionary.TryGetValue(name, out var registered))
            {
                Log.LogError(
                    "Can not add command {Name} because that command name is already used for command {Owner}-{Command}",
                    name, registered.Target?.GetType().Name ?? "static", registered.Method.Name);
            }
            else
            {
                commandDictionary.Add(name, command);
            }
        }
    }

    public void SetUpCommandDictionary() => commandDictionary = new Dictionary<string, fnCommand>(StringComparer.Ordinal);

    /// <summary>Adds a module to the registry's entity, unless it already has one of that kind.</summary>
    public void AddCommandExtenstion<T>() where T : BaseCommandExtenstion, new()
    {
        if (FindExtension(typeof(T)) is null)
            Entity.Add(new T());
        else
            Log.LogWarning("Command Extenstion {Type} can not be added since it already exists", typeof(T).FullName);
    }

    private BaseCommandExtenstion? FindExtension(Type type)
    {
        foreach (var component in Entity.Components)
        {
            if (component.GetType() == type)
                return (BaseCommandExtenstion)component;
        }
        return null;
    }

    private static BaseCommandExtenstion CreateExtension(Type type) =>
        type.IsSubclassOf(typeof(BaseCommandExtenstion)) && !type.IsAbstract
            ? (BaseCommandExtenstion)Activator.CreateInstance(type)!
            : throw new InvalidOperationException($"{type.FullName} is not a command extension the registry can add.");
}
