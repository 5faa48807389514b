using System.Collections;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The notice shown while a board with no move left is reshuffled; it closes itself after three seconds.</summary>
public sealed class RegenLevelPopup : Component
{
    private const int TextCycles = 100;
    private const float DotSeconds = 0.4f;
    private const float OpenSeconds = 3.0f;

    private static readonly IWait DotWait = Wait.Seconds(DotSeconds);

    public TextLabel text = null!;

    protected override void Start()
    {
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
        Entity.Destroy();
    }
}
