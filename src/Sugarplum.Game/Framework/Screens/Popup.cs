using System.Collections;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;

namespace Brackwell.Core;

/// <summary>
/// The base of every dialog. A screen opens it with <see cref="BaseScene.OpenPopup{T}"/>; closing it takes it and
/// its panel away, at once when it has no animator, else after its "Close" motion.
/// </summary>
public class Popup : Component
{
    /// <summary>How long the "Close" motion has before the popup is removed.</summary>
    public const float DestroyDelay = 0.5f;

    public BaseScene? parentScene;

    public event Action? onOpen;

    public event Action? onClose;

    /// <summary>The popup's own animator, taken from its entity when it is made; template it before the popup.</summary>
    public Animator? animator;

    /// <summary>The button the keyboard's focus starts on; the popup's first button when not set.</summary>
    public AnimatedButton? defaultButton;

    /// <summary>Whether Esc closes it; a popup that waits for an answer (the end of a level) keeps Esc from leaving the player with none.</summary>
    public bool closesOnEscape = true;

    /// <summary>Close was asked; it is playing out or gone.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>A popup with an animator springs up with its "Open" motion and sound from the frame it is made in.</summary>
    protected override void Awake()
    {
        animator ??= Entity.Get<Animator>();
        if (animator is null)
            return;
        animator.Play("Open");
        PlayMotionSound("Open");
    }

    protected override void Start() => onOpen?.Invoke();

    /// <summary>Closes the popup; asking again while it closes does nothing, so a second press cannot close another one.</summary>
    public void Close()
    {
        if (IsClosing)
            return;
        IsClosing = true;
        onClose?.Invoke();
        parentScene?.ClosePopup(Entity);
        if (animator is null)
        {
            Entity.Destroy();
            return;
        }
        // A popup on its way out no longer takes the pointer, so a click just after it closes reaches what is below.
        if (Entity.Get<CanvasGroup>() is { } group)
            group.BlocksRaycasts = false;
        animator.Play("Close");
        PlayMotionSound("Close");
        StartRoutine(DestroyPopup());
    }

    /// <summary>Waits for the "Close" motion, then removes the popup.</summary>
    protected virtual IEnumerator DestroyPopup()
    {
        yield return Wait.Seconds(DestroyDelay);
        Entity.Destroy();
    }

    private void PlayMotionSound(string name) => Runtime.Instances.Find<SoundManager>()?.PlaySound(name);

    /// <summary>A popup removed without closing (its screen went, or code destroyed it) still gives up its panel.</summary>
    protected override void OnDestroy() => parentScene?.ClosePopup(Entity);
}
