using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Framework.Screens;

/// <summary>
/// Shows a button's state: its picture while at rest, held or answering a press, or switched off, and a glow
/// round it while the keyboard's focus is on it.
/// </summary>
public sealed class ButtonLook : Component
{
    public AnimatedButton button = null!;
    public Image image = null!;
    /// <summary>The picture at rest; none for a button whose picture something else sets (a switch's sprite swapper).</summary>
    public Sprite? normal;
    public Sprite? pressed, disabled;

    /// <summary>The glow shown round the button while it has the keyboard's focus; none for a button that needs none.</summary>
    public Entity? focusGlow;

    /// <summary>The button's caption, whose edge turns grey with the button when it is switched off.</summary>
    public TextLabel? label;

    public Color disabledEdge = Color.FromHex("#5A5366");

    private Color _edge;

    protected override void Start() => _edge = label?.OutlineColor ?? Color.Clear;

    protected override void LateUpdate()
    {
        var sprite = !button.interactable ? disabled ?? normal
            : button.IsHeld || button.IsPressing ? pressed ?? normal
            : normal;
        if (sprite is not null && image.Sprite != sprite)
            image.Sprite = sprite;
        if (label is not null)
            label.OutlineColor = button.interactable ? _edge : disabledEdge;
        var glow = button.IsFocused && button.interactable;
        if (focusGlow is not null && focusGlow.ActiveSelf != glow)
            focusGlow.SetActive(glow);
    }
}
