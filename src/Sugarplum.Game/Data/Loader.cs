using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Brackwell.Game.Common;

/// <summary>
/// Makes the game root on any screen that starts without one. It acts as soon as its screen is built, so the
/// root starts before the screen's other components.
/// </summary>
public sealed class Loader : Component
{
    public EntityTemplate gameManager = null!;

    protected override void Awake()
    {
        if (Runtime.Instances.Find<PuzzleMatchManager>() is null)
            gameManager.Instantiate(Runtime);
    }
}
