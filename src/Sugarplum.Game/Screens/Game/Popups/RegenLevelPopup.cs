/*
 * Runs two routines side by side from Start: AnimateText keeps rewriting the label while
 * CloseLater waits and then closes the notice.
 */
using System.Collections;
using Brackwell.Core;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The notice shown while a board with no move left is reshuffled; it closes itself after three seconds.</summary>
public sealed class RegenLevelPopup : Popup
{
    /// <summary>
    /// A cycle is three waits of 0.4 s, so 100 cycles last 120 s and the text is still changing
    /// when the notice closes at 3 s.
    /// </summary>
    private const int TextCycles = 100;
    private const float DotSeconds = 0.4f;
    private const float OpenSeconds = 3.0f;

    private static readonly IWait DotWait = Wait.Seconds(DotSeconds);

    /// <summary>
    /// Must be set before Start, as AnimateText writes to it.
    /// </summary>
    public TextLabel text = null!;

    protected override void Start()
    {
        base.Start();
        StartRoutine(AnimateText());
        StartRoutine(CloseLater());
    }

    private IEnumerator AnimateText()
    {
        for (var cycle = 0; cycle < TextCycles; cycle++)
        {
            text.Text = "No matches left - reshuffling ";
            yield return DotWait;
            text.Text = "reshuffling ..";
            yield return DotWait;
            text.Text = "reshuffling ...";
            yield return DotWait;
        }
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(OpenSeconds);
        Close();
    }
}
