using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>
/// The keyboard of a promotion filling the window: it holds the keys while it shows, so nothing under it moves, and
/// Esc or Enter closes it as its close button would.
/// </summary>
public sealed class PromotionKeys : Component
{
    public Action close = null!;

    protected override void Start() => Runtime.Input.TakeKeyboard(this);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.WasPressedBy(this, Key.Escape) || input.WasPressedBy(this, Key.Enter))
            close();
    }

    protected override void OnDestroy() => Runtime.Input.ReleaseKeyboard(this);
}
