using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens;

/// <summary>
/// Fits a screen's interface to the window when the screen starts: the configured width-or-height match, or the
/// match of the first resolution override of exactly this size.
/// </summary>
public sealed class AdjustCanvasToResolution : Component
{
    public CanvasScaler canvasScaler = null!;

    protected override void Start()
    {
        var config = PuzzleMatchManager.Instance(Runtime).gameConfig;
        canvasScaler.MatchWidthOrHeight = config.defaultCanvasScalingMatch;
        foreach (var entry in config.resolutionOverrides)
        {
            if (entry.width == Runtime.Screen.Width && entry.height == Runtime.Screen.Height)
            {
                canvasScaler.MatchWidthOrHeight = entry.canvasScalingMatch;
                return;
            }
        }
    }
}
