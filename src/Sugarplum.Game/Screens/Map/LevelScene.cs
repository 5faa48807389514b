using System.Collections;
using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Brackwell.Game.Popups;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy.Daily;
using Sugarplum.Game.Economy.Pinata;
using Sugarplum.Game.Framework.Popups;

namespace Sugarplum.Game.Screens.Map;

/// <summary>
/// The level map: a winding path of level buttons on a scroll view, the avatar over the current level, the lives
/// and coin bars, the spin wheel and the pinata. After a level that unlocked the next one the avatar walks there.
/// The wheel and the arrows or Page Up/Down scroll the map; Enter opens the current level; Esc goes home.
/// </summary>
public sealed class LevelScene : BaseScene
{
    public const string FinishedAllText =
        "Congratulations, you've finished the game. More levels are currently in development. As a reward gain 100 coins and a bomb.";

    /// <summary>The wait before the avatar sets off, and the walk itself.</summary>
    public const float WalkDelay = 0.5f;
    public const float WalkSeconds = 0.8f;

    /// <summary>Map units the arrow keys scroll; a page is the view's height less this.</summary>
    public const float KeyStep = 240;

    private static readonly IWait WalkDelayWait = Wait.Seconds(WalkDelay);

    public ScrollRect scrollRect = null!;
    public Entity scrollView = null!;
    public EntityTemplate avatarPrefab = null!;
    public TextLabel SpinWheelTimerText = null!;
    public string dateLastSpinKey = PreferenceKeys.DateLastSpin;

    private readonly List<LevelButton> _buttons = [];
    private long _shownSeconds = long.MinValue;

    // The last spin's stamp changes only by a spin, in a popup: it is read again when the popups change, not each frame.
    private DateTime? _lastSpin;
    private int _stampReadAtPopups = -1;

    /// <summary>The avatar made when the map started.</summary>
    public LevelAvatar? Avatar { get; private set; }

    /// <summary>The button of the level the player may play next.</summary>
    public LevelButton? CurrentButton { get; private set; }

    /// <summary>The level buttons, from level 1 up.</summary>
    public IReadOnlyList<LevelButton> Buttons => _buttons;

    protected override void Start()
    {
        scrollRect.Vertical = false;
        _buttons.Clear();
        foreach (var child in scrollView.Children)
        {
            if (child.Get<LevelButton>() is { } button)
                _buttons.Add(button);
        }
        var avatarEntity = avatarPrefab.Instantiate(Runtime, scrollView);
        Avatar = avatarEntity.Get<LevelAvatar>();
        var current = LevelButton.CurrentLevel(Runtime);
        CurrentButton = FindButton(current) ?? (_buttons.Count > 0 ? _buttons[^1] : null);
        if (CurrentButton is null)
        {
            scrollRect.Vertical = true;
            return;
        }
        // The current level comes to the middle of the view, if that means scrolling up the map.
        var y = scrollRect.ViewportHeight / 2 - CurrentButton.Entity.LocalPosition.Y;
        if (y < scrollRect.ContentY)
            scrollRect.ScrollTo(y);
        var target = AboveButton(CurrentButton);
        GrantFinishedAllReward();
        var root = PuzzleMatchManager.Instance(Runtime);
        if (root.unlockedNextLevel && FindButton(root.lastSelectedLevel) is { } played)
        {
            avatarEntity.LocalPosition = AboveButton(played);
            StartRoutine(Walk(avatarEntity, target));
        }
        else
        {
            avatarEntity.LocalPosition = target;
            Avatar?.StartFloatingAnimation();
            scrollRect.Vertical = true;
        }
    }

    private static Vector3 AboveButton(LevelButton button) =>
        button.Entity.LocalPosition + new Vector3(0, LevelSceneLayout.MapUnit, 0);

    private LevelButton? FindButton(int level)
    {
        foreach (var button in _buttons)
        {
            if (button.numLevel == level)
                return button;
        }
        return null;
    }

    private IEnumerator Walk(Entity avatar, Vector3 target)
    {
        yield return WalkDelayWait;
        Runtime.Tweens.MoveLocal(avatar, target, WalkSeconds).OnComplete(() =>
        {
            Avatar?.StartFloatingAnimation();
            scrollRect.Vertical = true;
        });
    }

    /// <summary>Winning the last level for the first time this run gives a bomb and 100 coins, once.</summary>
    private void GrantFinishedAllReward()
    {
        var root = PuzzleMatchManager.Instance(Runtime);
        if (!root.unlockedNextLevel || root.lastSelectedLevel != root.lastDevelopedLevel || root.lastRewardedLevel == root.lastDevelopedLevel)
            return;
        root.lastRewardedLevel = root.lastSelectedLevel;
        LevelButton.PrizeGrantForFinishing(Runtime);
        OpenPopup<AlertPopup>(FrameworkPopups.AlertPath, alert =>
        {
            alert.SetTitle("Congratulations");
            alert.SetText(FinishedAllText);
        });
    }

    public void OnSpinWheelButtonPressed()
    {
        if (IsPopupOpen)
            return;
        var config = PuzzleMatchManager.Instance(Runtime).gameConfig;
        OpenPopup<SpinWheelPopup>(SpinWheelPopup.Path, popup => popup.SetInfo(config.spinWheelItems, config.spinWheelCost));
    }

    public void OnPinataButtonPressed()
    {
        if (!IsPopupOpen)
            OpenPopup<BuyPinataPopup>(BuyPinataPopup.Path);
    }

    public void OnHomeButtonPressed() => Entity.Get<SceneTransition>()?.PerformTransition();

    protected override void OnBackPressed() => OnHomeButtonPressed();

    protected override void Update()
    {
        // A popup that Enter closed in this frame has taken that Enter.
        var popupWasOpen = IsPopupOpen;
        base.Update();
        UpdateSpinWheelTimer();
        if (popupWasOpen || IsPopupOpen || !scrollRect.Vertical)
            return;
        var input = Runtime.Input;
        var page = MathF.Max(scrollRect.ViewportHeight - KeyStep, KeyStep);
        if (input.WasPressed(Key.Up))
            scrollRect.ScrollBy(-KeyStep);
        if (input.WasPressed(Key.Down))
            scrollRect.ScrollBy(KeyStep);
        if (input.WasPressed(Key.PageUp))
            scrollRect.ScrollBy(-page);
        if (input.WasPressed(Key.PageDown))
            scrollRect.ScrollBy(page);
        if (input.WasPressed(Key.Enter))
            CurrentButton?.OnButtonPressed();
    }

    /// <summary>The wheel button's line; the text is rebuilt only when the second it shows changes.</summary>
    private void UpdateSpinWheelTimer()
    {
        if (_stampReadAtPopups != currentPopups.Count)
        {
            _stampReadAtPopups = currentPopups.Count;
            _lastSpin = InvariantDateText.Read(Runtime.Preferences, dateLastSpinKey, Log, Runtime.Time.GetLocalNow().DateTime);
        }
        var since = Runtime.Time.GetLocalNow().DateTime - _lastSpin;
        if (since is null)
            Show(-1, FreeSpinTimer.Available);
        else if (FreeSpinTimer.IsSpent(since))
        {
            var countdown = FreeSpinTimer.Countdown(since.Value);
            var seconds = (long)countdown.TotalSeconds;
            if (seconds != _shownSeconds)
                Show(seconds, FreeSpinTimer.Format(countdown));
        }
        else
            Show(-2, FreeSpinTimer.Free);
    }

    private void Show(long seconds, string text)
    {
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        SpinWheelTimerText.Text = text;
    }
}
