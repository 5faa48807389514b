/*
 * Builds the command console's entities in code and returns the component that drives them.
 * Register stores two sprites under the names Build looks up, so it has to run first. Build makes
 * the root with its canvas, then the window with its two slide clips, then the field, Send button
 * and tab through the helpers, and last the DeveloperCanvas that receives references to them.
 * After that the window moves only when DeveloperCanvas fires an animator trigger, so the clip
 * names set here must match the trigger names used there.
 */
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.Tweens;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Framework.Screens;

namespace Quillon.Dev;

/// <summary>
/// Builds the developer console over a screen: a pine-glass window across the top holding the last answers, the
/// line being typed and a Send button, with a tab at its right below it. Units are those of a 1080 × 1920
/// portrait screen. The window rests out of sight above the screen until "OpenCommand" slides it down.
/// </summary>
public static class DeveloperCanvasLayout
{
    public const string Panel = "Ui/ConsolePanel";
    public const string Field = "Ui/ConsoleField";

    /// <summary>Over the dialogs, under the fade between screens.</summary>
    public const int SortingOrder = 900;

    private const float WindowHeight = 600;
    /// <summary>
    /// Measured from the screen's top edge with up positive, so the open window starts 24 units
    /// below it.
    /// </summary>
    private const float WindowTop = -24;
    private const float SlideSeconds = 0.28f;

    private static readonly Color Gold = Color.FromHex("#FFE58A");
    private static readonly Color Mint = Color.FromHex("#D8F5E3");
    private static readonly Color Faint = Color.FromHex("#8FB8A0");

    public static void Register(GameRuntime runtime)
    {
        // Borders of 100 leave a 160 by 60 middle to stretch, so the sliced image keeps its
        // corners at any window size.
        runtime.Resources.RegisterSprite(new Sprite(Panel, 360, 260) { Border = new Vector4(100) });
        runtime.Resources.RegisterSprite(new Sprite(Field, 200, 100) { Border = new Vector4(40) });
    }

    public static DeveloperCanvas Build(GameRuntime runtime)
    {
        var root = runtime.CreateEntity("DeveloperCanvas");
        root.Add(new CanvasScaler { ReferenceResolution = ScreenCanvas.ReferenceResolution, MatchWidthOrHeight = 0.5f });
        root.Add(new Canvas { SortingOrder = SortingOrder });
        // This group covers the window and the tab and is the one DeveloperCanvas switches on F1;
        // the window has its own group for the slide's fade, so neither overwrites the other's
        // alpha.
        var group = root.Add<CanvasGroup>();

        var window = runtime.CreateEntity("CommandWindow", root);
        // Anchored along the whole top edge, so a width of -48 means the parent's width less 24
        // units on each side.
        var windowRect = window.Add(new RectTransform
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(-48, WindowHeight),
        });
        window.Add(new Image { Sprite = runtime.Resources.GetSprite(Panel), Type = ImageType.Sliced });
        window.Add(new CanvasGroup { Alpha = 0 });
        // No clip has run yet, so the resting place is set by hand to where the opening slide
        // starts.
        windowRect.AnchoredPosition = Closed;
        var animator = window.Add<Animator>();
        animator.SetClip("OpenCommand", Slide(opening: true));
        animator.SetClip("CloseCommand", Slide(opening: false));

        Label(runtime, window, "Title", "Command console", 48, Gold, TextAlignment.TopLeft).Entity.Get<RectTransform>()!
            .Stretch(60, WindowHeight - 110, 160, 40);
        var answers = Label(runtime, window, "Answers", "", 34, Mint, TextAlignment.BottomLeft);
        answers.Entity.Get<RectTransform>()!.Stretch(60, 190, 60, 110);

        var field = CommandField(runtime, window);
        var send = SendButton(runtime, window);
        var (tab, tabText) = Tab(runtime, root);

        // The references are set in the initializer, before the component joins the root, because
        // its Start already writes to the tab's text and the group.
        var console = root.Add(new DeveloperCanvas
        {
            devCanvasAnimator = animator,
            commandInputField = field,
            commandOpenButton = tab,
            commandButtonText = tabText,
            commandSendButton = send,
            consoleGroup = group,
            answersLabel = answers,
        });
        // The tab stays wired for the console's whole life, while the Send button and the field
        // are wired by DeveloperCanvas only while the window is open.
        tab.onClick += console.ToggleCommandWindow;
        return console;
    }

    private static Vector2 Open => new(0, WindowTop);

    /// <summary>
    /// With the pivot at the window's top this is y = -24 + 600 + 80 = 656, which leaves the bottom
    /// edge 56 units above the screen.
    /// </summary>
    private static Vector2 Closed => new(0, WindowTop + WindowHeight + 80);

    private static ProceduralClip Slide(bool opening) => new(SlideSeconds, loops: false, (entity, time) =>
    {
        // Dividing by the clip's length gives progress from 0 to 1, and the clamp holds the end
        // pose if time runs past it.
        var t = Math.Clamp(time / SlideSeconds, 0, 1);
        // Here 0 is closed and 1 is open. Closing at t = 0.5 gives 1 - 0.25 = 0.75, so y is 656 -
        // 0.75 × 680 = 146.
        var shown = opening ? Easing.Evaluate(Ease.OutBack, t) : 1 - Easing.Evaluate(Ease.InQuad, t);
        entity.Get<RectTransform>()!.AnchoredPosition = Vector2.Lerp(Closed, Open, shown);
        // OutBack rises above 1 before settling, which carries the window briefly past its open
        // place; alpha has to be clamped because of it.
        entity.Get<CanvasGroup>()!.Alpha = Math.Clamp(shown, 0, 1);
    });

    private static InputField CommandField(GameRuntime runtime, Entity window)
    {
        var entity = runtime.CreateEntity("CommandInputField", window);
        // The last inset is what remains of the window's height after 56 below and 120 for the
        // field itself.
        entity.Add<RectTransform>().Stretch(48, 56, 300, WindowHeight - 56 - 120);
        entity.Add(new Image { Sprite = runtime.Resources.GetSprite(Field), Type = ImageType.Sliced });
        var text = Label(runtime, entity, "Text", "", 44, Color.White, TextAlignment.Left);
        text.Entity.Get<RectTransform>()!.Stretch(30, 0, 30, 0);
        var hint = Label(runtime, entity, "Placeholder", "LogMessage hello", 44, Faint, TextAlignment.Left);
        // Same insets as the typed text, so the hint sits exactly where typing will appear.
        hint.Entity.Get<RectTransform>()!.Stretch(30, 0, 30, 0);
        return entity.Add(new InputField { textComponent = text, placeholder = hint });
    }

    private static AnimatedButton SendButton(GameRuntime runtime, Entity window)
    {
        var entity = runtime.CreateEntity("CommandSendButton", window);
        var rect = entity.Add(new RectTransform { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), SizeDelta = new Vector2(228, 124) });
        // The button's left edge lies 48 + 228 = 276 units from the window's right, 24 clear of
        // the field, which ends at 300.
        rect.AnchoredPosition = new Vector2(-48, 54);
        entity.Add(new Image { Sprite = runtime.Resources.GetSprite(PopupSprites.Button), Type = ImageType.Sliced });
        var label = Label(runtime, entity, "Label", "Send", 48, Color.White, TextAlignment.Center);
        label.OutlineColor = Color.FromHex("#0E4D27");
        label.Entity.Get<RectTransform>()!.Stretch(16, 14, 16, 6);
        return PopupLayout.Pressable(entity);
    }

    private static (AnimatedButton Button, TextLabel Text) Tab(GameRuntime runtime, Entity root)
    {
        // A child of the root and not of the window, so it stays on screen when the window slides
        // away.
        var entity = runtime.CreateEntity("CommandOpenButton", root);
        var rect = entity.Add(new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, SizeDelta = new Vector2(150, 120) });
        // y = -24 - 600 - 16 = -640, 16 units below the open window's bottom edge.
        rect.AnchoredPosition = new Vector2(-24, WindowTop - WindowHeight - 16);
        entity.Add(new Image { Sprite = runtime.Resources.GetSprite(PopupSprites.Button), Type = ImageType.Sliced });
        var text = Label(runtime, entity, "Label", "<", 60, Color.White, TextAlignment.Center);
        text.OutlineColor = Color.FromHex("#0E4D27");
        text.Entity.Get<RectTransform>()!.Stretch(10, 12, 10, 4);
        return (PopupLayout.Pressable(entity), text);
    }

    /// <summary>
    /// The label first fills its parent; callers that need margins stretch it again.
    /// </summary>
    private static TextLabel Label(GameRuntime runtime, Entity parent, string name, string text, float size, Color color, TextAlignment alignment)
    {
        var entity = runtime.CreateEntity(name, parent);
        entity.Add<RectTransform>().Stretch();
        return entity.Add(new TextLabel { Text = text, FontSize = size, Color = color, Alignment = alignment });
    }
}
