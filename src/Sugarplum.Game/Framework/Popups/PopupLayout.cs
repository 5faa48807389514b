using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Screens;

namespace Sugarplum.Game.Framework.Popups;

/// <summary>
/// Builds the body of a dialog template so every dialog of the game shares one look. Units are those of the
/// screen's popup canvas (a 1080 × 1920 portrait screen).
/// <code>
/// var layout = PopupLayout.Dialog(runtime, "ExitGamePopup", new Vector2(900, 680));
/// var title = layout.Title("Quit level?");           // on a ribbon across the top edge
/// var body = layout.Body("You will lose a life.");   // fills the content area
/// var yes = layout.Button("Quit");                   // buttons share the row along the bottom, left to right
/// var no = layout.Button("Play on");
/// var close = layout.CloseButton();                  // the round cross in the upper right corner
/// var popup = layout.Root.Add(new ExitGamePopup { ... });   // the popup component last: it takes the animator
/// yes.onClick += popup.OnQuit;
/// </code>
/// <see cref="Dialog"/> is the framed card with a ribbon title; <see cref="Notice"/> the dark strip of short notices.
/// The root carries a canvas group and an animator, so "Open" springs the dialog up and "Close" shrinks it away.
/// Widgets of a dialog's own (stars, prices, switches) go under <see cref="Content"/>, the area between the title
/// and the buttons, which shrinks as those are added. The keyboard moves between the buttons in the order they
/// were added; the first one added has the focus first.
/// </summary>
public sealed class PopupLayout
{
    public const float ButtonHeight = 130;
    public const float ButtonWidth = 340;
    private const float ButtonGap = 40;
    private const float ButtonRowBottom = 64;
    private const float SideMargin = 72;
    private const float TopMargin = 70;
    private const float RibbonHeight = 160;

    /// <summary>The ribbon stands above the card, only its tails hanging over the rim.</summary>
    private const float RibbonRise = 60;
    private const float CloseButtonSize = 120;

    private static readonly Color DialogTitle = Color.White;
    private static readonly Color DialogTitleEdge = Color.FromHex("#7A0E2A");
    private static readonly Color DialogText = Color.FromHex("#5B2A4E");
    private static readonly Color NoticeTitle = Color.FromHex("#FFE58A");
    private static readonly Color NoticeText = Color.White;
    private static readonly Color ButtonText = Color.White;
    private static readonly Color ButtonTextEdge = Color.FromHex("#0E4D27");

    private readonly GameRuntime _runtime;
    private readonly bool _notice;
    private readonly List<AnimatedButton> _buttons = [];
    private bool _hasTitle;

    private PopupLayout(GameRuntime runtime, string name, Vector2 size, string frame, bool notice)
    {
        _runtime = runtime;
        _notice = notice;
        Root = runtime.CreateEntity(name);
        Root.Add(new RectTransform { SizeDelta = size });
        Root.Add(new Image { Sprite = runtime.Resources.GetSprite(frame), Type = ImageType.Sliced });
        Root.Add<CanvasGroup>();
        Root.Add<Animator>();
        Content = runtime.CreateEntity("Content", Root);
        Content.Add<RectTransform>();
        Arrange();
    }

    /// <summary>The dialog's entity: add the popup component to it.</summary>
    public Entity Root { get; }

    /// <summary>The area between the title and the buttons.</summary>
    public Entity Content { get; }

    public IReadOnlyList<AnimatedButton> Buttons => _buttons;

    /// <summary>The framed card on which dialogs are printed.</summary>
    public static PopupLayout Dialog(GameRuntime runtime, string name, Vector2 size) =>
        new(runtime, name, size, PopupSprites.Frame, notice: false);

    /// <summary>The dark glass strip of a short notice: a gold title line over white text.</summary>
    public static PopupLayout Notice(GameRuntime runtime, string name, Vector2 size) =>
        new(runtime, name, size, PopupSprites.Toast, notice: true);

    public TextLabel Title(string text)
    {
        _hasTitle = true;
        Entity holder;
        if (_notice)
        {
            holder = Element("Title", Root, new Vector2(0.5f, 1), new Vector2(-2 * SideMargin, 90), new Vector2(0, -78));
            holder.Get<RectTransform>()!.AnchorMin = new Vector2(0, 1);
            holder.Get<RectTransform>()!.AnchorMax = new Vector2(1, 1);
        }
        else
        {
            // The ribbon rides on the card's top edge, wider than the title it carries.
            var width = MathF.Max(600, Root.Get<RectTransform>()!.SizeDelta.X * 0.74f);
            holder = Element("Ribbon", Root, new Vector2(0.5f, 1), new Vector2(width, RibbonHeight), new Vector2(0, RibbonRise));
            holder.Add(new Image { Sprite = _runtime.Resources.GetSprite(PopupSprites.Ribbon), Type = ImageType.Sliced, RaycastTarget = false });
        }
        var label = _runtime.CreateEntity("TitleText", holder);
        label.Add<RectTransform>().Stretch(90, _notice ? 0 : 40, 90, _notice ? 0 : 18);
        Arrange();
        return label.Add(new TextLabel
        {
            Text = text,
            FontSize = _notice ? 60 : 66,
            Color = _notice ? NoticeTitle : DialogTitle,
            OutlineColor = _notice ? Color.Clear : DialogTitleEdge,
        });
    }

    /// <summary>A block of text filling the content area.</summary>
    public TextLabel Body(string text, float fontSize = 52)
    {
        var label = _runtime.CreateEntity("BodyText", Content);
        label.Add<RectTransform>().Stretch();
        return label.Add(new TextLabel { Text = text, FontSize = fontSize, Color = _notice ? NoticeText : DialogText });
    }

    /// <summary>A candy button in the row along the bottom; the row shares the width between its buttons.</summary>
    public AnimatedButton Button(string text)
    {
        var entity = _runtime.CreateEntity(text + "Button", Root);
        entity.Add(new RectTransform { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0) });
        var image = entity.Add(new Image { Sprite = _runtime.Resources.GetSprite(PopupSprites.Button), Type = ImageType.Sliced });
        var button = Pressable(entity);
        var glow = FocusGlow(entity, 30);

        var label = _runtime.CreateEntity("Label", entity);
        label.Add<RectTransform>().Stretch(24, 18, 24, 8);
        var caption = label.Add(new TextLabel { Text = text, FontSize = 54, Color = ButtonText, OutlineColor = ButtonTextEdge });

        entity.Add(new ButtonLook
        {
            button = button,
            image = image,
            normal = image.Sprite!,
            pressed = _runtime.Resources.GetSprite(PopupSprites.ButtonPressed),
            disabled = _runtime.Resources.GetSprite(PopupSprites.ButtonDisabled),
            focusGlow = glow,
            label = caption,
        });
        _buttons.Add(button);
        Arrange();
        return button;
    }

    /// <summary>The round cross in the upper right corner, half over the card's edge.</summary>
    public AnimatedButton CloseButton()
    {
        var entity = Element("CloseButton", Root, Vector2.One, new Vector2(CloseButtonSize), new Vector2(-40, -40));
        var image = entity.Add(new Image { Sprite = _runtime.Resources.GetSprite(PopupSprites.CloseButton) });
        var button = Pressable(entity);
        entity.Add(new ButtonLook { button = button, image = image, normal = image.Sprite!, focusGlow = FocusGlow(entity, 36) });
        return button;
    }

    /// <summary>A button that dips when pressed.</summary>
    public static AnimatedButton Pressable(Entity entity)
    {
        var animator = entity.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        return entity.Add(new AnimatedButton { animator = animator });
    }

    /// <summary>The golden ring round a focused button, <paramref name="reach"/> units beyond its edge; hidden until focused.</summary>
    public Entity FocusGlow(Entity button, float reach)
    {
        var glow = _runtime.CreateEntity("Focus", button);
        glow.Add<RectTransform>().Stretch(-reach, -reach, -reach, -reach);
        glow.Add(new Image { Sprite = _runtime.Resources.GetSprite(PopupSprites.ButtonFocus), Type = ImageType.Sliced, RaycastTarget = false });
        glow.SetActive(false);
        return glow;
    }

    private Entity Element(string name, Entity parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var entity = _runtime.CreateEntity(name, parent);
        var rect = entity.Add(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = new Vector2(0.5f, 0.5f), SizeDelta = size });
        rect.AnchoredPosition = position;
        return entity;
    }

    /// <summary>Spreads the buttons along the row and fits the content area between the title and the row.</summary>
    private void Arrange()
    {
        var width = Root.Get<RectTransform>()!.SizeDelta.X;
        var count = _buttons.Count;
        var buttonWidth = count == 0 ? 0 : MathF.Min(ButtonWidth, (width - 2 * SideMargin - (count - 1) * ButtonGap) / count);
        var rowWidth = count * buttonWidth + (count - 1) * ButtonGap;
        for (var i = 0; i < count; i++)
        {
            var rect = _buttons[i].Entity.Get<RectTransform>()!;
            rect.SizeDelta = new Vector2(buttonWidth, ButtonHeight);
            rect.AnchoredPosition = new Vector2(-rowWidth / 2 + buttonWidth / 2 + i * (buttonWidth + ButtonGap), ButtonRowBottom);
        }
        var top = _hasTitle ? (_notice ? 128 : TopMargin + 30) : TopMargin;
        var bottom = count > 0 ? ButtonRowBottom + ButtonHeight + 40 : (_notice ? 50 : TopMargin);
        Content.Get<RectTransform>()!.Stretch(SideMargin, bottom, SideMargin, top);
    }
}
