/*
 * Registers the alert, toast and loading popups as templates under fixed paths, each paired with a
 * method that builds its entity tree through PopupLayout. Titles and messages start empty where
 * the popup component holds their labels, so the opener fills them in.
 */
using System.Numerics;
using Brackwell.Game.Popups;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Framework.Popups;

/// <summary>The templates of the three simple popups every screen can open.</summary>
public static class FrameworkPopups
{
    public const string AlertPath = "Popups/AlertPopup";
    public const string ToastPath = "Popups/ToastPopup";
    public const string LoadingPath = "Popups/LoadingPopup";

    public static void Register(GameRuntime runtime)
    {
        // The layouts look up their frame, button and ribbon sprites by name, so these go in ahead
        // of the templates.
        PopupSprites.Register(runtime);
        runtime.Resources.RegisterTemplate(new EntityTemplate(AlertPath, Alert));
        runtime.Resources.RegisterTemplate(new EntityTemplate(ToastPath, Toast));
        runtime.Resources.RegisterTemplate(new EntityTemplate(LoadingPath, Loading));
    }

    private static Entity Alert(GameRuntime runtime)
    {
        var layout = PopupLayout.Dialog(runtime, "AlertPopup", new Vector2(900, 720));
        var title = layout.Title("");
        var body = layout.Body("");
        var ok = layout.Button("OK");
        var close = layout.CloseButton();
        // Added after the layout has put the animator on the root, because the popup component
        // takes it from there.
        var popup = layout.Root.Add(new AlertPopup { titleText = title, bodyText = body, defaultButton = ok });
        ok.onClick += popup.OnButtonPressed;
        close.onClick += popup.OnCloseButtonPressed;
        return layout.Root;
    }

    private static Entity Toast(GameRuntime runtime)
    {
        var layout = PopupLayout.Notice(runtime, "ToastPopup", new Vector2(860, 360));
        var title = layout.Title("");
        var body = layout.Body("", 48);
        layout.Root.Add(new ToastPopup { titleText = title, bodyText = body });
        return layout.Root;
    }

    private static Entity Loading(GameRuntime runtime)
    {
        // With no title or buttons, the text area is 240 − 70 − 50 = 120 units high.
        var layout = PopupLayout.Notice(runtime, "LoadingPopup", new Vector2(640, 240));
        layout.Body("Loading…", 60);
        layout.Root.Add<LoadingPopup>();
        return layout.Root;
    }
}
