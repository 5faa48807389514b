using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy.Popups;

namespace Sugarplum.Game.Economy.Widgets;

/// <summary>
/// The lives on the level map: a heart with the count, the time to the next life ("Full" when there is nothing
/// to wait for), and a button that offers a paid refill while lives are missing.
/// </summary>
public sealed class BuyLivesBar : Component
{
    public const string Full = "Full";

    /// <summary>The heart holds two digits; a count above them (lives given by rewards pile up) reads as this.</summary>
    public const string ManyLives = "99+";

    public BaseScene? levelScene;
    public Sprite enabledLifeSprite = null!;
    public Sprite disabledLifeSprite = null!;
    public Image lifeImage = null!;
    public TextLabel numLivesText = null!;
    public TextLabel timeToNextLifeText = null!;
    public Image buttonImage = null!;
    public Sprite enabledButtonSprite = null!;
    public Sprite disabledButtonSprite = null!;

    private readonly Action<TimeSpan, int> _onUpdate;
    private readonly Action<int> _onFinish;
    private LivesSystem? _lives;

    public BuyLivesBar()
    {
        _onUpdate = OnCountdownUpdated;
        _onFinish = OnCountdownFinished;
    }

    private GameConfiguration Config => PuzzleMatchManager.Instance(Runtime).gameConfig;

    protected override void Start()
    {
        var lives = Runtime.Preferences.GetInt(PreferenceKeys.NumLives);
        numLivesText.Text = LivesText(lives);
        ShowButtonFor(lives);
        _lives = PuzzleMatchManager.Instance(Runtime).livesSystem;
        _lives.Subscribe(_onUpdate, _onFinish);
    }

    protected override void OnDestroy() => _lives?.Unsubscribe(_onUpdate, _onFinish);

    /// <summary>The refill is offered only while lives are missing.</summary>
    public void OnButtonPressed()
    {
        if (Runtime.Preferences.GetInt(PreferenceKeys.NumLives) >= Config.maxLives)
            return;
        levelScene?.OpenPopup<BuyLivesPopup>(BuyLivesPopup.Path);
    }

    /// <summary>Minutes and seconds only: an hour and five minutes reads "05:00".</summary>
    public static string FormatTimeLeft(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds);

    private void OnCountdownUpdated(TimeSpan left, int lives)
    {
        timeToNextLifeText.Text = FormatTimeLeft(left);
        ShowLives(lives);
        ShowButtonFor(lives);
    }

    private void OnCountdownFinished(int lives)
    {
        timeToNextLifeText.Text = Full;
        ShowLives(lives);
        buttonImage.Sprite = disabledButtonSprite;
    }

    private void ShowLives(int lives)
    {
        numLivesText.Text = LivesText(lives);
        lifeImage.Sprite = lives != 0 ? enabledLifeSprite : disabledLifeSprite;
    }

    private void ShowButtonFor(int lives) =>
        buttonImage.Sprite = lives >= Config.maxLives ? disabledButtonSprite : enabledButtonSprite;

    public static string LivesText(int lives) => lives > 99 ? ManyLives : lives.ToString(CultureInfo.InvariantCulture);
}
