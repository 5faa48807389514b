using System.Collections;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;

namespace Brackwell.Core;

/// <summary>
/// The base of every screen controller: it opens dialogs over the screen, each on its own darkening panel, and
/// closes them again, the last opened first. Popups and panels are children of <see cref="canvas"/>, so they go
/// with the screen. While a popup is open the keyboard belongs to it (see <see cref="PopupKeyboard"/>).
/// </summary>
public abstract class BaseScene : Component
{
    /// <summary>How dark a panel grows behind its popup.</summary>
    public const float PanelAlpha = 0.859375f;

    /// <summary>How long a panel takes to darken, and to clear again.</summary>
    public const float PanelFadeSeconds = 0.2f;

    /// <summary>Fractions summed frame by frame can land a hair short of 1; this much counts as arrived.</summary>
    private const float FadeTolerance = 1e-5f;

    /// <summary>The parent of every popup and panel of this screen; set in the layout.</summary>
    public Canvas canvas = null!;

    /// <summary>The open popups, topmost last.</summary>
    public readonly List<Entity> currentPopups = [];

    /// <summary>The darkening panel of each open popup, in the same order.</summary>
    public readonly List<Entity> currentPanels = [];

    private readonly PopupKeyboard _keyboard = new();
    private int _loading;

    /// <summary>A popup is showing, or one has been asked for and is on its way.</summary>
    public bool IsPopupOpen => currentPopups.Count > 0 || _loading > 0;

    /// <summary>The button of the top popup that Enter presses, or null.</summary>
    public AnimatedButton? FocusedButton => _keyboard.Focused;

    /// <summary>
    /// Opens the popup whose template is at <paramref name="path"/> over a panel of its own, then hands its
    /// <typeparamref name="T"/> to <paramref name="onOpened"/>. Every popup darkens the screen;
    /// <paramref name="darken"/> is kept for the callers that pass it.
    /// </summary>
    public RoutineHandle OpenPopup<T>(string path, Action<T>? onOpened = null, bool darken = true) where T : Popup =>
        StartRoutine(OpenPopupRoutine(path, onOpened));

    private IEnumerator OpenPopupRoutine<T>(string path, Action<T>? onOpened) where T : Popup
    {
        Log.LogDebug("loading async popup");
        _loading++;
        EntityTemplate? template;
        try
        {
            var request = Runtime.Resources.LoadTemplateAsync(path);
            while (!request.IsDone)
                yield return null;
            template = request.Result;
        }
        finally
        {
            _loading--;
        }
        if (template is null)
        {
            Log.LogWarning("There is no popup at '{Path}'", path);
            yield break;
        }
        if (canvas is null)
            throw new InvalidOperationException($"{GetType().Name} has no canvas to open '{path}' on; its layout sets one.");

        var panel = Runtime.CreateEntity("Panel", canvas.Entity);
        panel.Add(new RectTransform()).Stretch();
        var shade = panel.Add(new Image { Color = Color.Black.WithAlpha(0) });
        currentPanels.Add(panel);

        var popupEntity = template.Instantiate(Runtime, canvas.Entity);
        if (popupEntity.Get<T>() is not { } popup)
        {
            // Nothing is left behind to darken the screen for good.
            currentPanels.Remove(panel);
            panel.Destroy();
            popupEntity.Destroy();
            throw new InvalidOperationException($"The popup at '{path}' has no {typeof(T).Name}.");
        }
        popup.parentScene = this;
        StartRoutine(FadeIn(shade, PanelFadeSeconds));
        // Listed before the callback runs, so a callback that closes the popup at once finds it.
        currentPopups.Add(popupEntity);
        onOpened?.Invoke(popup);
    }

    /// <summary>Closes the topmost popup, if there is one.</summary>
    public void CloseCurrentPopup()
    {
        if (currentPopups.Count > 0 && currentPopups[^1].Get<Popup>() is { } popup)
            popup.Close();
    }

    /// <summary>Takes the topmost popup off the screen's lists and clears its panel.</summary>
    public void ClosePopup()
    {
        if (currentPopups.Count > 0)
            ClosePopup(currentPopups[^1]);
    }

    /// <summary>
    /// Takes this popup and its own panel off the lists and clears the panel. A popup that closes itself while
    /// another stands over it (a toast running out) takes its own panel, not the top one's.
    /// </summary>
    internal void ClosePopup(Entity popup)
    {
        var index = currentPopups.LastIndexOf(popup);
        if (index < 0)
            return;
        currentPopups.RemoveAt(index);
        if (index >= currentPanels.Count)
            return;
        var panel = currentPanels[index];
        currentPanels.RemoveAt(index);
        if (panel.Get<Image>() is { } shade && IsLive)
        {
            shade.RaycastTarget = false;
            StartRoutine(FadeOut(shade, PanelFadeSeconds, panel.Destroy));
        }
        else
            panel.Destroy();
    }

    /// <summary>Fades an image from its alpha now towards <see cref="PanelAlpha"/>.</summary>
    public IEnumerator FadeIn(Image image, float time) => Fade(image, PanelAlpha, time, null);

    /// <summary>Fades an image from its alpha now towards clear, then calls <paramref name="onComplete"/>.</summary>
    public IEnumerator FadeOut(Image image, float time, Action? onComplete) => Fade(image, 0, time, onComplete);

    // The last alpha written is the one of the frame before the fade's time ran out: a panel faded in rests a
    // step short of its target, and one faded out is destroyed a step short of clear.
    private IEnumerator Fade(Image image, float target, float time, Action? onComplete)
    {
        var start = image.Alpha;
        var t = 0f;
        while (t + FadeTolerance < 1)
        {
            image.Alpha = start + (target - start) * t;
            yield return null;
            t = time > 0 ? t + Runtime.Clock.DeltaTime / time : 1;
        }
        onComplete?.Invoke();
    }

    /// <summary>
    /// The keyboard goes to the top popup: Tab and the arrows move the focus, Enter presses, Esc closes. A screen
    /// with an Update of its own calls this one first.
    /// </summary>
    protected override void Update()
    {
        if (currentPopups.Count == 0)
        {
            _keyboard.Clear();
            if (Runtime.Input.WasPressed(Key.Escape) && _loading == 0)
                OnBackPressed();
            else if (Runtime.Input.WasPressed(Key.Menu) && _loading == 0)
                OnMenuPressed();
            return;
        }
        _keyboard.Handle(this, currentPopups[^1]);
    }

    /// <summary>Esc with no popup open: a screen that has somewhere to go back to, or a menu to show, does it here.</summary>
    protected virtual void OnBackPressed() { }

    /// <summary>A pad's Start with no popup open: a screen with a menu of its own opens it here.</summary>
    protected virtual void OnMenuPressed() { }
}
