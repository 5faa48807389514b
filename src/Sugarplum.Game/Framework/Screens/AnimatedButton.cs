using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Brackwell.Core;

/// <summary>
/// A button that bounces when pressed and answers a moment later, so the press is seen before anything happens.
/// After a click it ignores further clicks for half a second, so a double click does its work once.
/// </summary>
public sealed class AnimatedButton : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>From the click to <see cref="onClick"/>: time for the press to show.</summary>
    public const float ClickDelay = 0.1f;

    /// <summary>From the click until the button listens again.</summary>
    public const float BlockSeconds = 0.5f;

    public bool interactable = true;

    /// <summary>
    /// A press spends coins or throws progress away: the keyboard's focus never starts on it, so a player pressing
    /// Enter to get on never pays or loses by accident.
    /// </summary>
    public bool spends;

    public event Action? onClick;

    public Animator? animator;

    public bool blockInput;

    private readonly Action _raiseClick;
    private readonly Action _unblock;

    public AnimatedButton()
    {
        _raiseClick = RaiseClick;
        _unblock = Unblock;
    }

    /// <summary>The pointer went down on the button and has not been released yet.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The keyboard's focus is on this button.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>Pressed and not yet answered: the short while between the press and <see cref="onClick"/>.</summary>
    public bool IsPressing { get; private set; }

    /// <summary>The way a click, a press of Enter or a test presses the button.</summary>
    public void Press()
    {
        if (!interactable || blockInput)
            return;
        blockInput = true;
        if (Entity.ActiveInHierarchy)
        {
            IsPressing = true;
            animator?.SetTrigger("Pressed");
            Invoke(_raiseClick, ClickDelay);
        }
        Invoke(_unblock, BlockSeconds);
    }

    void IPointerClickHandler.OnPointerClick() => Press();

    void IPointerDownHandler.OnPointerDown() => IsHeld = true;

    void IPointerUpHandler.OnPointerUp() => IsHeld = false;

    protected override void OnDisable()
    {
        IsHeld = false;
        IsPressing = false;
    }

    private void RaiseClick()
    {
        IsPressing = false;
        onClick?.Invoke();
    }

    private void Unblock() => blockInput = false;
}
