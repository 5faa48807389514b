/*
 * Plays the current scene one line at a time from the per-frame Update. Each step first deals with
 * a press that cuts a reveal short, then polls the active continue task, and only when that task
 * passes does it present the line at gCurrentScenePos and install that line's own task.
 * PresentLine hands the line to a chat, banner, narration or command method, and the first three
 * end by starting a letter reveal. Those methods read _lastKind and _lastTalkingSideRight to
 * decide what to clear away, so Update records the new kind only after they return.
 */
using Microsoft.Extensions.Logging;
using Quillon.Commands;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;

namespace Quillon.CharSay;

// One line per frame step: a line is played in the frame after its predecessor's continue task passed.
public partial class CharSay
{
    private bool _lastTalkingSideRight;
    private string _lastType = "";
    /// <summary>
    /// Kind of the last line that was not a command; command lines leave it alone and
    /// FinishCutScene resets it to Nothing.
    /// </summary>
    private StoryLineKind _lastKind;
    /// <summary>
    /// Raised by the reveal routine on its second step and lowered when it runs out, so a press in
    /// a line's very first frame does not count as cutting the reveal short.
    /// </summary>
    private bool _displayingText;
    private RoutineHandle? _displayingTextCoroutine;
    private Action? _commandFinished;

    /// <summary>The name over a narrator's bubble: scripts spell the line's type "narriator", the player reads it spelt right.</summary>
    public const string NarratorName = "Narrator";

    protected override void Update()
    {
        var now = Runtime.Clock.TimeSeconds;
        if (paused)
            return;
        if (_displayingText && StoryInput.PressedToGoOn(Runtime.Input))
        {
            Log.LogRevealStopped();
            StopRoutine(_displayingTextCoroutine);
            // A stopped routine never reaches its own last step, so the flag has to be lowered
            // here.
            _displayingText = false;
            _displayingTextCoroutine = null;
            // A press during a reveal shows the whole line; it is not also the press that moves on.
            if (LabelOfLastLine() is { } label)
            {
                // -1 lifts the letter limit that the reveal was raising one by one. Returning
                // keeps the continue task from being asked in this same frame.
                label.MaxVisibleCharacters = -1;
                Tasks.touchID = -1;
                return;
            }
        }
        if (activeTask is not null)
        {
            // A task is polled once a frame until it returns true; the same call then goes on to
            // present the next line.
            if (!activeTask(taskParameters))
                return;
            activeTask = null;
        }
        if (currentScene is null)
            return;
        // An empty scene ends here too, as 0 >= 0.
        if (gCurrentScenePos >= currentScene.story.Count)
        {
            FinishCutScene();
            Enabled = false;
            // Raised last, so a handler that calls LoadScene keeps its new scene and the Enabled
            // it sets; switching off afterwards would undo both.
            SceneEnded?.Invoke();
            return;
        }
        Tasks.ResetTapCapture();
        var line = currentScene.story[gCurrentScenePos];
        var loadsBefore = _sceneLoads;
        PresentLine(line, gCurrentScenePos);
        // Looked up after the line is presented, because a command that loads a scene clears
        // activeTask through FinishCutScene. The lookup also fills taskParameters.
        activeTask = FindTaskByName(line.continueAction, out _);
        (lastStoryType, lastDialogue, lastTask) = (line.type, line.dialog, line.continueAction);
        if (line.IsExactlyCommand)
            activeTask = TaskDictionary[nameof(Tut.WaitForCommand)];
        else
        {
            // Command lines skip this, so scenes that only load one another keep adding to the
            // count that stops an endless loop.
            LineShown();
            _lastType = line.type;
            _lastKind = line.Kind;
            if (activeTask is null)
            {
                NoteNameWithoutTask(line.continueAction);
                activeTask = TaskDictionary[nameof(Tut.Prepare)];
            }
        }
        // A command line that loaded another scene lets that scene begin at its own first line.
        if (_sceneLoads == loadsBefore)
            gCurrentScenePos++;
        lastUpdateTime = now;
    }

    private TextLabel? LabelOfLastLine()
    {
        if (conversationController is not { } presenter)
            return null;
        return _lastKind switch
        {
            StoryLineKind.Chat => _lastTalkingSideRight ? presenter.rightTextLabel : presenter.leftTextLabel,
            StoryLineKind.Banner => presenter.BannerText,
            StoryLineKind.Narrator => presenter.leftTextLabel,
            _ => null,
        };
    }

    /// <summary>
    /// A kind with no case shows nothing, yet Update still waits on the line's task and moves on.
    /// </summary>
    private void PresentLine(Story line, int index)
    {
        switch (line.Kind)
        {
            case StoryLineKind.Chat:
                PresentChat(line, index);
                break;
            case StoryLineKind.Banner:
                PresentBanner(line);
                break;
            case StoryLineKind.Narrator:
                PresentNarration(line);
                break;
            case StoryLineKind.Command:
                RunCommand(line, index);
                break;
        }
    }

    private void PresentChat(Story line, int index)
    {
        if (conversationController is not { } presenter)
            return;
        var speaker = FindCharacterByName(line.character) ?? StandIn(line.character);
        if (_lastKind == StoryLineKind.Banner)
            presenter.TweenBannerOut();
        switch (line.Side)
        {
            case StageSide.Left:
                if (_lastTalkingSideRight)
                    presenter.TweenRightTextOut();
                // Tags go before the text is set, since the reveal counts the label's letters: "Hi
                // [cat]!" becomes "Hi !", 4 letters, which at speed 1 and the default 0.075
                // seconds take about 0.3 seconds.
                var leftText = StripImageTags(line.dialog, StageSide.Left);
                presenter.SetCharacterLeft(speaker);
                presenter.SetCharacterLeftText(leftText, null);
                presenter.TweenLeftCharIn();
                presenter.TweenLeftTextIn();
                _lastTalkingSideRight = false;
                StartReveal(presenter.leftTextLabel, speaker.RevealSpeed);
                break;
            case StageSide.Right:
                // Only the other side's text leaves; its character stays on stage.
                if (!_lastTalkingSideRight)
                    presenter.TweenLeftTextOut();
                var rightText = StripImageTags(line.dialog, StageSide.Right);
                presenter.SetCharacterRight(speaker);
                presenter.SetCharacterRightText(rightText, null);
                presenter.TweenRightCharIn();
                presenter.TweenRightTextIn();
                _lastTalkingSideRight = true;
                StartReveal(presenter.rightTextLabel, speaker.RevealSpeed);
                break;
            default:
                Log.LogWarning(
                    "Could not display chat message since couldn't display with position {Position}\n Message name: {Dialog}, Index: {Index}, Conversation name: {Scene}",
                    line.position, line.dialog, index, currentScene?.name);
                break;
        }
        Log.LogLineSaid(line.dialog);
    }

    /// <summary>
    /// A speaker the cast lacks still gets the line said: on its side, with no picture and the name as the script
    /// wrote it on a red plate, so the slip shows and the story goes on.
    /// </summary>
    private static ScriptChar StandIn(string? name) => new() { name = name, displayName = name };

    private void PresentBanner(Story line)
    {
        if (conversationController is not { } presenter)
            return;
        if (_lastKind == StoryLineKind.Chat)
            presenter.HideSide(_lastTalkingSideRight);
        presenter.TweenBannerIn();
        presenter.SetBannerText(line.dialog);
        StartReveal(presenter.BannerText, 1);
    }

    private void PresentNarration(Story line)
    {
        if (conversationController is not { } presenter)
            return;
        // Narration that follows narration only swaps the text; the first one clears both
        // characters, the right text and the banner, and borrows the left bubble.
        if (_lastKind != StoryLineKind.Narrator)
        {
            presenter.TweenRightTextOut();
            presenter.TweenLeftCharOut();
            presenter.TweenRightCharOut();
            presenter.TweenBannerOut();
            presenter.TweenLeftTextIn();
        }
        presenter.SetCharacterLeftText(StripImageTags(line.dialog, StageSide.Left), null);
        presenter.leftNameLabel.Text = NarratorName;
        StartReveal(presenter.leftTextLabel, 1);
    }

    /// <summary>A failing or missing registry never holds the conversation: the line counts as finished.</summary>
    private void RunCommand(Story line, int index)
    {
        _commandFinished ??= Tasks.OnCommandFinished;
        if (CustomCommands.Instance(Runtime) is not { } registry)
        {
            Log.LogError("Can not execute command because the Custom Command script doesn't exist");
            Tasks.hasCommandFinished = true;
        }
        else
        {
            try
            {
                registry.ExecuteCommand(line.dialog, _commandFinished);
            }
            catch (Exception failure)
            {
                // The index was passed in because a command that loaded a scene has already set
                // gCurrentScenePos to 0.
                Log.LogError(
                    "Exception {Reason}, Failed to execute command {Command}, while running conversation {Scene}, index: {Index}",
                    failure.Message, line.dialog, currentScene?.name, index);
                Tasks.hasCommandFinished = true;
            }
        }
        // Runs whether the command worked or failed. A scene it loaded loses nothing, as its first
        // line is presented in a later Update.
        conversationController?.HideCharactersAndTexts();
    }
}
