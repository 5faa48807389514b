using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Framework.Screens;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Framework;

/// <summary>
/// A bare screen with the game installed, for the popup framework: a <see cref="StageScene"/> on the popup canvas
/// and two test dialogs, "Popups/Plain" with no animator and "Popups/Animated" with one, each with two buttons.
/// </summary>
internal sealed class PopupStage : IDisposable
{
    public const string Plain = "Popups/Plain";
    public const string Animated = "Popups/Animated";

    public PopupStage()
    {
        Game = HeadlessGame.Create();
        Runtime.Resources.RegisterTemplate(new EntityTemplate(Plain, runtime => Dialog(runtime, "Plain", animated: false)));
        Runtime.Resources.RegisterTemplate(new EntityTemplate(Animated, runtime => Dialog(runtime, "Animated", animated: true)));
        Scene = Runtime.CreateEntity("Scene").Add(new StageScene { canvas = ScreenCanvas.Create(Runtime) });
        Game.Frames(1);
    }

    public HeadlessGame Game { get; }

    public GameRuntime Runtime => Game.Runtime;

    public StageScene Scene { get; }

    /// <summary>Opens the popup and runs the frame in which its template arrives; gives the popup.</summary>
    public Popup Open(string path = Plain)
    {
        Popup? opened = null;
        Scene.OpenPopup<Popup>(path, popup => opened = popup);
        Game.Frames(1);
        return opened ?? throw new InvalidOperationException($"No popup opened from '{path}'.");
    }

    public static Image PanelOf(Entity panel) => panel.Get<Image>()!;

    /// <summary>Where the middle of a user-interface element is on the screen.</summary>
    public Vector2 ScreenPointOf(Entity element) => Scene.canvas.ToScreen(element.Get<RectTransform>()!.CanvasRect.Center);

    /// <summary>A click on the element: press and release a frame each.</summary>
    public void Click(Entity element)
    {
        Game.PointerDown(ScreenPointOf(element));
        Game.Frames(1);
        Game.PointerUp(ScreenPointOf(element));
        Game.Frames(1);
    }

    public void Key(Sugarplum.Engine.Input.Key key)
    {
        Runtime.Input.KeyPressed(key);
        Game.Frames(1);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>The animated one is a dialog of the game's own look; the plain one a bare box with two bare buttons.</summary>
    private static Entity Dialog(GameRuntime runtime, string name, bool animated)
    {
        if (animated)
        {
            var layout = PopupLayout.Dialog(runtime, name, new Vector2(800, 600));
            layout.Button("Yes");
            layout.Button("No");
            layout.Root.Add<Popup>();
            return layout.Root;
        }
        var root = runtime.CreateEntity(name);
        root.Add(new RectTransform { SizeDelta = new Vector2(800, 600) });
        root.Add<Image>();
        foreach (var (label, x) in new[] { ("Yes", -200f), ("No", 200f) })
        {
            var button = runtime.CreateEntity(label + "Button", root);
            button.Add(new RectTransform { SizeDelta = new Vector2(300, 130) }).AnchoredPosition = new Vector2(x, -150);
            button.Add<Image>();
            button.Add<AnimatedButton>();
        }
        root.Add<Popup>();
        return root;
    }

    /// <summary>A screen that counts the times Esc reached it with no popup open.</summary>
    internal sealed class StageScene : BaseScene
    {
        public int backPresses;

        protected override void OnBackPressed() => backPresses++;
    }
}
