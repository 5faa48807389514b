using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>One star marker on the progress bar: unlit until the score reaches its threshold.</summary>
public sealed class ProgressStar : Component
{
    public const string PopTrigger = "Pop";

    public Image image = null!;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Animator? animator;

    protected override void Awake()
    {
        animator = Entity.Get<Animator>();
        image.Sprite = offSprite;
    }

    /// <summary>Shows the star unlit again, for a new attempt.</summary>
    public void Deactivate() => image.Sprite = offSprite;

    /// <summary>Lights the star and pops it.</summary>
    public void Activate()
    {
        image.Sprite = onSprite;
        animator?.SetTrigger(PopTrigger);
    }
}
