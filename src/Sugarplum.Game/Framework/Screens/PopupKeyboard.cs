using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;

namespace Brackwell.Core;

/// <summary>
/// The keyboard in a popup: Tab, Right and Down move the focus to the next button of the top popup, Left and Up to
/// the one before (both wrap round), Enter presses the focused button and Esc closes the popup. The focus starts
/// on the popup's default button each time a popup comes to the top, unless that button spends (coins, or
/// progress): then on the first one that does not, or on none.
/// </summary>
internal sealed class PopupKeyboard
{
    private readonly List<AnimatedButton> _found = [];
    private readonly List<AnimatedButton> _buttons = [];
    private Entity? _popup;

    public AnimatedButton? Focused { get; private set; }

    public void Handle(BaseScene scene, Entity popup)
    {
        CollectButtons(popup);
        if (popup != _popup || Focused is null || !_buttons.Contains(Focused))
        {
            _popup = popup;
            Focus(InitialFocus(popup));
        }
        var input = scene.Runtime.Input;
        if (input.WasPressed(Key.Escape))
        {
            if (popup.Get<Popup>() is not { closesOnEscape: false })
                scene.CloseCurrentPopup();
            return;
        }
        if (input.WasPressed(Key.Tab) || input.WasPressed(Key.Right) || input.WasPressed(Key.Down))
            Move(+1);
        else if (input.WasPressed(Key.Left) || input.WasPressed(Key.Up))
            Move(-1);
        if (input.WasPressed(Key.Enter))
            Focused?.Press();
    }

    public void Clear()
    {
        _popup = null;
        Focus(null);
    }

    private AnimatedButton? InitialFocus(Entity popup)
    {
        if (popup.Get<Popup>()?.defaultButton is { spends: false } preferred && _buttons.Contains(preferred))
            return preferred;
        foreach (var button in _buttons)
        {
            if (!button.spends)
                return button;
        }
        return null;
    }

    private void Move(int step)
    {
        if (_buttons.Count == 0)
            return;
        var index = Focused is null ? -1 : _buttons.IndexOf(Focused);
        if (index < 0)
            index = step > 0 ? -1 : 0;
        Focus(_buttons[(index + step + _buttons.Count) % _buttons.Count]);
    }

    private void Focus(AnimatedButton? button)
    {
        if (Focused == button)
            return;
        Focused?.IsFocused = false;
        Focused = button;
        Focused?.IsFocused = true;
    }

    /// <summary>The buttons a player can reach: shown and taking presses, in the order they are laid out.</summary>
    private void CollectButtons(Entity popup)
    {
        _found.Clear();
        _buttons.Clear();
        popup.GetAllInChildren(_found);
        foreach (var button in _found)
        {
            if (button.interactable && button.Entity.ActiveInHierarchy)
                _buttons.Add(button);
        }
    }
}
