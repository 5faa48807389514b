using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;

namespace Quillon.CharSay;

/// <summary>
/// The story player: it reads the story script once, plays the lines of one scene at a time through the
/// conversation presenter beside it, waits for each line's continue task, and hands command lines to the command
/// registry. One player runs per game and survives screen changes; a second one removes itself.
/// </summary>
public partial class CharSay : Component, IStoryPlayer
{
    /// <summary>Where the game's story script is kept.</summary>
    public const string ScriptPath = "story_script";

    public string? jsonTextAsset = ScriptPath;
    public bool loadStartUpScene = true;
    public SceneObject? sceneObjectRef;
    public string? sceneNameRef;
    public float timeBetweenCharacters = 0.075f;
    public List<string> textImageNames = [];

    /// <summary>Raised when a scene has played its last line.</summary>
    public event Action? SceneEnded;

    public string? jsonString;
    public StoryRootObject storyRoot = new();
    public bool paused;
    public string? lastStoryType, lastDialogue, lastTask;

    // What the whole game shares: one player runs per runtime, so it holds it for everyone.
    public CharacterConvo? conversationController;
    public bool gCharSayInitialised;
    public bool isSceneLoaded;
    public Scene? currentScene;
    public int gCurrentScenePos;
    public Tut.tUpdateFn? activeTask;
    public string[] taskParameters = [];
    public Dictionary<string, Tut.tUpdateFn> TaskDictionary = [];
    public float lastUpdateTime;

    private bool _duplicate;
    private HashSet<string>? _acceptedNamesMet;

    public CharacterConvo? ConversationController => conversationController;

    /// <summary>The game's story player, or none.</summary>
    public static CharSay? Instance(GameRuntime runtime) => StoryPlayerSlot.Of(runtime).Player as CharSay;

    /// <summary>The game's task state, which the continue tasks read.</summary>
    public Tut Tasks => Tut.Of(Runtime);

    protected override void Awake()
    {
        var slot = StoryPlayerSlot.Of(Runtime);
        if (slot.Player is { } other && other != this)
        {
            _duplicate = true;
            Entity.Destroy();
            return;
        }
        slot.Register(this);
        TaskDictionary = Tasks.BuiltInTasks();
        jsonString = jsonTextAsset is null ? null : LoadScript(jsonTextAsset);
        storyRoot = StoryRootObject.Load(jsonString, jsonTextAsset ?? "story script", Log);
        string[]? parameters = taskParameters;
        storyRoot.ResolveAfterLoad(TaskDictionary, Log, ref parameters);
        taskParameters = parameters ?? [];
        InitModule(Entity.Get<CharacterConvo>());
        Entity.SurviveScreenChanges();
        slot.Announce(this);
    }

    /// <summary>The script's text; one that cannot be read is said in the log and the game plays on without conversations.</summary>
    private string? LoadScript(string path)
    {
        try
        {
            return Runtime.Resources.LoadText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.LogError("The story script {Path} cannot be read: {Reason} The game plays on without conversations.", path, error.Message);
            return "{}";
        }
    }

    protected override void Start()
    {
        if (_duplicate)
            return;
        MakeRevealsAhead();
        if (isSceneLoaded)
            return;
        if (!loadStartUpScene)
            Enabled = false;
        else if (sceneObjectRef is not null)
            LoadScene(sceneObjectRef);
        else if (!string.IsNullOrEmpty(sceneNameRef))
            LoadScene(sceneNameRef);
    }

    protected override void OnDestroy()
    {
        if (!_duplicate)
            StoryPlayerSlot.Of(Runtime).Unregister(this);
    }

    /// <summary>Keeps the presenter the first call gives; later calls change nothing.</summary>
    public void InitModule(CharacterConvo? presenter)
    {
        if (gCharSayInitialised || presenter is null)
            return;
        conversationController = presenter;
        gCharSayInitialised = true;
    }

    public Scene? GetCurrentScene() => currentScene;

    public Scene? FindSceneByName(string? name) => storyRoot.FindSceneByName(name);

    public Tutorial? FindTutorialByName(string? name) => storyRoot.FindTutorialByName(name);

    public ScriptChar? FindCharacterByName(string? name) => storyRoot.FindCharacterByName(name, Log);

    /// <summary>The task a continue string names; its other words become the active parameters.</summary>
    public Tut.tUpdateFn? FindTaskByName(string? continueString, out string[] parameters)
    {
        var task = ContinueString.FindTask(TaskDictionary, continueString, out parameters);
        taskParameters = parameters;
        return task;
    }

    /// <summary>
    /// Says, the first time only, that a line or step waits on a name scripts may carry but this game runs nothing
    /// for; it goes on at once like any name of no task.
    /// </summary>
    private void NoteNameWithoutTask(string? continueString)
    {
        if (AcceptedStoryNames.TaskName(continueString) is not { } name || !AcceptedStoryNames.All.Contains(name))
            return;
        if ((_acceptedNamesMet ??= new(StringComparer.Ordinal)).Add(name))
            Log.LogInformation("{Name} does nothing in this game, so the story goes on", name);
    }

    public static string[] FindTaskParameters(string? continueString) => ContinueString.FindTaskParameters(continueString);

    /// <summary>Adds tasks under new names; a name already in the table keeps its first task.</summary>
    public void AddTasks(IReadOnlyDictionary<string, Tut.tUpdateFn> tasks)
    {
        foreach (var (name, task) in tasks)
        {
            if (!TaskDictionary.TryAdd(name, task))
                Log.LogError("Failed to add task {Name}, because it already exists in the Task Dictionary", name);
        }
    }
}
