using Sugarplum.Engine.Core;
using Sugarplum.Engine.Tweens;

namespace Sugarplum.Engine.UI;

/// <summary>Fades an element and everything below it together, and can let the pointer pass through them.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;

    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;
}
