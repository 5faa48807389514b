using System.Text;
using Brackwell.Core;
using Microsoft.Extensions.Logging;
using Quillon.Commands;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.UI;
using Sugarplum.Game;

namespace Quillon.Dev;

/// <summary>
/// A small window for typing command lines, each handed to the command registry. The game as shipped removes it
/// the moment it is made; a development run (<see cref="GameStartOptions.DeveloperConsole"/>) keeps it hidden
/// until F1 shows it with its window open, and F1 again closes the window and hides it. The tab beside the
/// window opens and closes the window while the console shows. Each line entered is answered in the window.
/// </summary>
public sealed class DeveloperCanvas : Component
{
    /// <summary>Opens and closes the console in a development run.</summary>
    public const Key ToggleKey = Key.F1;

    // As many as the window holds, two or three lines each.
    private const int AnswersKept = 3;

    public CustomCommands? customCommands;
    public Animator devCanvasAnimator = null!;
    public InputField commandInputField = null!;
    public AnimatedButton commandOpenButton = null!;
    public TextLabel commandButtonText = null!;
    public AnimatedButton commandSendButton = null!;
    public bool isCommandWindowShowing;

    /// <summary>Hides the whole console while it waits for F1.</summary>
    public CanvasGroup consoleGroup = null!;

    /// <summary>The last lines entered, each with the console's answer.</summary>
    public TextLabel answersLabel = null!;

    private readonly Queue<string> _answers = new();
    private readonly StringBuilder _answersText = new();
    private readonly Action<string> _endEdit;
    private readonly Action _send;

    public DeveloperCanvas()
    {
        _endEdit = OnCommandEndEdit;
        _send = OnCommandEndEdit;
    }

    /// <summary>Whether the console shows (its window open or closed beside the tab).</summary>
    public bool IsShown => consoleGroup.Alpha > 0;

    protected override void Awake()
    {
        if (Runtime.Instances.Find<GameStartOptions>() is not { DeveloperConsole: true })
        {
            // Off at once, so not one frame of it is drawn or run before it is gone.
            Enabled = false;
            Entity.SetActive(false);
            Entity.Destroy();
        }
    }

    protected override void Start()
    {
        customCommands ??= CustomCommands.Instance(Runtime);
        commandButtonText.Text = "<";
        Show(false);
    }

    protected override void Update()
    {
        if (!Runtime.Input.WasPressed(ToggleKey))
            return;
        if (!IsShown)
        {
            Show(true);
            if (!isCommandWindowShowing)
                ToggleCommandWindow();
        }
        else
        {
            if (isCommandWindowShowing)
                ToggleCommandWindow();
            Show(false);
        }
    }

    public void ToggleCommandWindow()
    {
        isCommandWindowShowing = !isCommandWindowShowing;
        if (isCommandWindowShowing)
        {
            commandInputField.onEndEdit += _endEdit;
            commandButtonText.Text = ">";
            commandSendButton.onClick += _send;
            devCanvasAnimator.SetTrigger("OpenCommand");
            commandInputField.Focus();
        }
        else
        {
            commandInputField.onEndEdit -= _endEdit;
            commandButtonText.Text = "<";
            commandSendButton.onClick -= _send;
            devCanvasAnimator.SetTrigger("CloseCommand");
            commandInputField.Blur();
        }
    }

    /// <summary>Sends the line being typed.</summary>
    public void OnCommandEndEdit() => OnCommandEndEdit(commandInputField.Text);

    /// <summary>Runs the line through the registry and answers it; the field is cleared whatever happens.</summary>
    public void OnCommandEndEdit(string text)
    {
        Log.LogDebug("On Command end edit with {Text}", text);
        try
        {
            Answer(text, Run(text));
        }
        finally
        {
            commandInputField.Text = "";
        }
    }

    private string Run(string text)
    {
        if (customCommands is null)
            return "no command registry is running";
        var words = CustomCommands.Words(text);
        if (words.Length == 0)
            return "type a command and its words, such as LogMessage hello";
        if (customCommands.FindFunctionByName(words[0]) is null)
        {
            customCommands.ExecuteCommand(text);
            return "there is no command " + words[0] + " (names match exactly)";
        }
        try
        {
            customCommands.ExecuteCommand(text);
            return "done";
        }
        catch (Exception failure)
        {
            Log.LogWarning(failure, "The console's line {Line} failed: {Reason}", text, failure.Message);
            return "failed: " + failure.Message;
        }
    }

    private void Answer(string line, string answer)
    {
        if (_answers.Count == AnswersKept)
            _answers.Dequeue();
        var shown = line.Trim();
        _answers.Enqueue("> " + (shown.Length == 0 ? "(nothing)" : shown) + "\n   " + answer);
        _answersText.Clear();
        foreach (var entry in _answers)
            _answersText.Append(entry).Append('\n');
        answersLabel.Text = _answersText.ToString();
    }

    private void Show(bool shown)
    {
        consoleGroup.Alpha = shown ? 1 : 0;
        consoleGroup.BlocksRaycasts = shown;
        consoleGroup.Interactable = shown;
    }
}
