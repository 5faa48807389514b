using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Brackwell.Core;

/// <summary>Shows one of two pictures on an image, as a switch shows on and off.</summary>
public sealed class SpriteSwapper : Component
{
    public Sprite enabledSprite = null!;
    public Sprite disabledSprite = null!;
    public Image image = null!;

    public void SwapSprite() => image.Sprite = image.Sprite == enabledSprite ? disabledSprite : enabledSprite;

    public void SetEnabled(bool enabled) => image.Sprite = enabled ? enabledSprite : disabledSprite;
}
