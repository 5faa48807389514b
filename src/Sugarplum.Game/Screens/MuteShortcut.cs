using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens;

/// <summary>
/// M silences the game, sounds and music together, and M again brings both back; the choice is kept as the
/// settings' switches keep theirs. A short note at the bottom of the screen says which it is now. It rides on the
/// sound service's entity, so it lives as long as the sound does.
/// </summary>
public sealed class MuteShortcut : Component
{
    public const string SoundOffText = "Sound off (M)";
    public const string SoundOnText = "Sound on (M)";

    private const float NoteSeconds = 1.6f;
    private const float FadeSeconds = 0.3f;
    private const int NoteCanvasOrder = 600;

    private CanvasGroup _note = null!;
    private TextLabel _text = null!;
    private float _shownFor = float.MaxValue;

    protected override void Awake()
    {
        var note = Runtime.CreateEntity("MuteNote", Entity);
        note.Add(new Canvas { SortingOrder = NoteCanvasOrder });
        note.Add(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 0.5f });
        _note = note.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false });

        var pill = Runtime.CreateEntity("Pill", note);
        var rect = pill.Add(new RectTransform { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0) });
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(520, 110), new Vector2(0, 60));
        pill.Add(new Image { Color = Color.FromHex("#2A1B4DE6"), RaycastTarget = false });

        var label = Runtime.CreateEntity("Text", pill);
        label.Add<RectTransform>().Stretch(20, 10, 20, 10);
        _text = label.Add(new TextLabel { FontSize = 52, Color = Color.FromHex("#FFF4C2") });
    }

    protected override void Update()
    {
        // A second sound service, made as a screen loads again, removes itself: its shortcut must not answer too.
        if (Entity.IsDestroying)
            return;
        if (Runtime.Input.WasPressed(Key.M))
            Toggle();
        if (_shownFor == float.MaxValue)
            return;
        _shownFor += Runtime.Clock.RealDeltaTime;
        _note.Alpha = Math.Clamp((NoteSeconds - _shownFor) / FadeSeconds, 0, 1);
        if (_shownFor >= NoteSeconds)
            _shownFor = float.MaxValue;
    }

    /// <summary>Anything playing goes quiet; only a game already silent gets its sound and music back.</summary>
    public void Toggle()
    {
        var preferences = Runtime.Preferences;
        var silent = preferences.GetInt(PreferenceKeys.SoundEnabled) == 0 && preferences.GetInt(PreferenceKeys.MusicEnabled) == 0;
        var sounds = SoundManager.Instance(Runtime);
        sounds.SetSoundEnabled(silent);
        sounds.SetMusicEnabled(silent);
        _text.Text = silent ? SoundOnText : SoundOffText;
        _note.Alpha = 1;
        _shownFor = 0;
    }
}
