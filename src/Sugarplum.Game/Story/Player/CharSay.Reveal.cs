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

    private void StartReveal(TextLabel label, float speed)
    {
        // Hidden from the start, so the whole line never flashes up in the frame before its reveal begins.
        label.MaxVisibleCharacters = 0;
        _displayingTextCoroutine = StartRoutine(Reveal(label, speed));
    }

    private IEnumerator Reveal(TextLabel label, float speed)
    {
        yield return null;
        if (label.Entity.IsDestroyed)
            yield break;
        _displayingText = true;
        var interval = Wait.Seconds(timeBetweenCharacters / speed);
        var count = label.Text.Length;
        for (var shown = 0; shown <= count; shown++)
        {
            label.MaxVisibleCharacters = shown;
            yield return interval;
        }
        _displayingText = false;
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
                Log.LogInformation("Text Image {Name} is not valid", name);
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
        var slot = side == StageSide.Right ? presenter.rightTextBoxImage : presenter.leftTextBoxImage;
        slot.Sprite = picture;
        slot.Entity.SetActive(true);
    }
}
