using System.Collections;
using System.Text;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;

namespace Quillon.CharSay;

// The letter-by-letter reveal and the pictures named in a line's text.
public partial class CharSay
{
    /// <summary>Where the pictures named in a line's text are kept.</summary>
    public const string TextImagesFolder = "TextImages/";

    /// <summary>Whether the last line is still being revealed, from the moment its reveal was started.</summary>
    public bool IsDisplayingText => _displayingTextCoroutine is { IsRunning: true };

    /// <summary>A line may still be revealing while the next two begin: a chat line on each side and a banner.</summary>
    private const int RevealsMadeAhead = 3;

    private readonly List<LineReveal> _reveals = [];
    private readonly Dictionary<float, IWait> _revealIntervals = [];

    /// <summary>
    /// Makes the reveals, their routines' handles and the letter intervals of every speed the cast speaks at before
    /// the story starts, so the first lines said beside the board make none of them.
    /// </summary>
    private void MakeRevealsAhead()
    {
        while (_reveals.Count < RevealsMadeAhead)
            _reveals.Add(new LineReveal(this) { Handle = ReserveRoutine() });
        RevealInterval(1);
        foreach (var character in storyRoot.ScriptChars)
            RevealInterval(character.RevealSpeed);
    }

    private void StartReveal(TextLabel label, float speed)
    {
        // Hidden from the start, so the whole line never flashes up in the frame before its reveal begins.
        label.MaxVisibleCharacters = 0;
        var reveal = FreeReveal();
        reveal.Handle = StartRoutine(reveal.Restart(label, speed), reveal.Handle);
        _displayingTextCoroutine = reveal.Handle;
    }

    /// <summary>A reveal that has ended; one still running on an earlier line goes on to its end.</summary>
    private LineReveal FreeReveal()
    {
        foreach (var reveal in _reveals)
        {
            if (reveal.IsFree)
                return reveal;
        }
        var made = new LineReveal(this);
        _reveals.Add(made);
        return made;
    }

    /// <summary>The wait between two letters at this speed, made once for each speed the cast uses.</summary>
    private IWait RevealInterval(float speed)
    {
        var seconds = timeBetweenCharacters / speed;
        if (!_revealIntervals.TryGetValue(seconds, out var interval))
            _revealIntervals[seconds] = interval = Wait.Seconds(seconds);
        return interval;
    }

    /// <summary>
    /// A line's letter-by-letter reveal as a routine the player reuses, so a line said beside the board makes no
    /// new routine: one frame after it starts it shows no letter, then one more letter every interval.
    /// </summary>
    private sealed class LineReveal(CharSay player) : IEnumerator
    {
        private enum Step { Started, Settled, Revealing, Ended }

        private TextLabel _label = null!;
        private float _speed;
        private int _shown;
        private int _count;
        private Step _step = Step.Ended;

        public RoutineHandle? Handle { get; set; }

        public bool IsFree => Handle is not { IsRunning: true };

        public object? Current { get; private set; }

        public LineReveal Restart(TextLabel label, float speed)
        {
            (_label, _speed, _step, Current) = (label, speed, Step.Started, null);
            return this;
        }

        public bool MoveNext()
        {
            switch (_step)
            {
                case Step.Started:
                    _step = Step.Settled;
                    return true;
                case Step.Settled when _label.Entity.IsDestroyed:
                    _step = Step.Ended;
                    return false;
                case Step.Settled:
                    player._displayingText = true;
                    (_step, _shown, _count) = (Step.Revealing, 0, _label.Text.Length);
                    _label.MaxVisibleCharacters = 0;
                    Current = player.RevealInterval(_speed);
                    return true;
                case Step.Revealing when ++_shown <= _count:
                    _label.MaxVisibleCharacters = _shown;
                    return true;
                case Step.Revealing:
                    player._displayingText = false;
                    _step = Step.Ended;
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>
    /// Takes the "[Name]" tags out of a line's text and asks for each allowed picture, which comes up in the
    /// speaking side's bubble. An "[" with no "]" after it stays in the text.
    /// </summary>
    public string StripImageTags(string? dialog, StageSide side)
    {
        // A line without tags is shown as written, so saying it makes no copy.
        if (dialog is null || !dialog.Contains('['))
            return dialog ?? "";
        var buffer = new StringBuilder(dialog);
        var tagStart = -1;
        for (var i = 0; i < buffer.Length; i++)
        {
            if (tagStart < 0)
            {
                if (buffer[i] == '[')
                    tagStart = i;
                continue;
            }
            if (buffer[i] != ']')
                continue;
            var name = buffer.ToString(tagStart + 1, i - tagStart - 1);
            buffer.Remove(tagStart, i - tagStart + 1);
            i = tagStart - 1;
            tagStart = -1;
            if (textImageNames.Contains(name))
                StartRoutine(ShowTextImage(name, side));
            else
                Log.LogDebug("Text Image {Name} is not valid", name);
        }
        return buffer.ToString();
    }

    private IEnumerator ShowTextImage(string name, StageSide side)
    {
        yield return null;
        var path = TextImagesFolder + name;
        if (Runtime.Resources.FindSprite(path) is not { } picture)
        {
            Log.LogError("The picture {Path} named in a line is not among the pictures", path);
            yield break;
        }
        if (conversationController is not { } presenter)
            yield break;
        presenter.ShowBubblePicture(side == StageSide.Right, picture);
    }
}
