using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// The pause menu: the sound and music switches, and the way out of the level. While it is open the pause button
/// stands above it, so pressing pause again closes it.
/// </summary>
public sealed class InGameSettingsPopup : Popup
{
    public const string ScreenCanvasName = "Canvas";

    public AnimatedButton soundButton = null!;
    public AnimatedButton musicButton = null!;

    /// <summary>Says that a timed level's clock runs on under the menu; shown only on a timed level.</summary>
    public Entity clockNote = null!;

    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Entity? _lifted;
    private (Entity Parent, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector3 Position) _home;

    protected override void Awake()
    {
        base.Awake();
        onClose += PutSettingsButtonBack;
    }

    protected override void Start()
    {
        base.Start();
        UpdateButtons();
        var level = Runtime.Find(GameSceneLayout.Name)?.Get<GameScene>()?.level;
        clockNote.SetActive(level?.limitType == LimitType.Time);
        if (!IsClosing)
            LiftSettingsButton();
    }

    public void UpdateButtons()
    {
        var preferences = Runtime.Preferences;
        soundButton.Entity.Get<SpriteSwapper>()!.SetEnabled(preferences.GetInt(PreferenceKeys.SoundEnabled) == 1);
        musicButton.Entity.Get<SpriteSwapper>()!.SetEnabled(preferences.GetInt(PreferenceKeys.MusicEnabled) == 1);
    }

    public void OnSoundButtonPressed()
    {
        SoundManager.Instance(Runtime).ToggleSound();
        UpdateButtons();
    }

    public void OnMusicButtonPressed()
    {
        SoundManager.Instance(Runtime).ToggleMusic();
        UpdateButtons();
    }

    /// <summary>Stops any conversation, then asks whether to leave: leaving costs a life.</summary>
    public void OnExitButtonPressed()
    {
        PutSettingsButtonBack();
        if (Runtime.Find(GameScene.StoryControllerName)?.Get<IStoryPresenter>() is { } story)
            story.FinishAndDisable();
        var scene = parentScene;
        scene?.CloseCurrentPopup();
        scene?.OpenPopup<ExitGamePopup>(PopupPaths.ExitGamePopup);
    }

    // The button goes back however the menu closes, so it never stands over a later dialog.
    private void PutSettingsButtonBack()
    {
        if (_lifted is not { } button)
            return;
        _lifted = null;
        var rect = button.Get<RectTransform>()!;
        button.SetParent(_home.Parent);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (_home.AnchorMin, _home.AnchorMax, _home.Pivot, _home.Size);
        button.LocalPosition = _home.Position;
    }

    /// <summary>Lifts the pause button onto the popups' canvas, on the very spot of the screen where it stood.</summary>
    private void LiftSettingsButton()
    {
        if (Runtime.Find(GameUiLayout.SettingsButtonName) is not { Parent: { } parent } button ||
            Runtime.Find(GameUiLayout.CanvasName)?.Get<Canvas>() is not { } hud ||
            Runtime.Find(ScreenCanvasName)?.Get<Canvas>() is not { } canvas || button.Get<RectTransform>() is not { } rect)
            return;
        // The two canvases may be scaled differently (a landscape window): the spot is carried over in pixels.
        var onHud = rect.CanvasRect;
        var (corner, opposite) = (canvas.FromScreen(hud.ToScreen(onHud.Min)), canvas.FromScreen(hud.ToScreen(onHud.Max)));
        _home = (parent, rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, button.LocalPosition);
        _lifted = button;
        button.SetParent(canvas.Entity);
        // The button may be in the middle of its press; its own scale stays its own.
        var ownScale = new Vector2(button.LocalScale.X, button.LocalScale.Y);
        var size = Vector2.Abs(opposite - corner) / ownScale;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, Half, size);
        rect.AnchoredPosition = (corner + opposite) / 2;
    }
}
