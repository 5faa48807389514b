using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Economy.Popups;

/// <summary>
/// Offers to fill every life at once for coins: a row of hearts for the lives held, the time to the next one, and
/// the refill button with its price.
/// </summary>
public sealed class BuyLivesPopup : Popup
{
    public const string Path = "Popups/BuyLivesPopup";
    public const string RefillSound = "BuyPopButton";
    public const string ButtonSound = "Button";

    /// <summary>However many lives there are, no more hearts than this are shown.</summary>
    private const int ShownHearts = 5;

    public Sprite lifeSprite = null!;
    public List<Image> lifeImages = [];
    public TextLabel refillCostText = null!;
    public TextLabel timeToNextLifeText = null!;
    public SparkleBurst lifeParticles = null!;
    public AnimatedButton refillButton = null!;
    public Image refillButtonImage = null!;
    public Sprite refillButtonDisabledSprite = null!;

    private readonly Action<TimeSpan, int> _onUpdate;
    private readonly Action<int> _onFinish;
    private LivesSystem? _lives;

    public BuyLivesPopup()
    {
        _onUpdate = OnCountdownUpdated;
        _onFinish = OnCountdownFinished;
    }

    private PuzzleMatchManager Root => PuzzleMatchManager.Instance(Runtime);

    protected override void Start()
    {
        base.Start();
        _lives = Root.livesSystem;
        _lives.Subscribe(_onUpdate, _onFinish);
        var lives = Runtime.Preferences.GetInt(PreferenceKeys.NumLives);
        if (lives >= Root.gameConfig.maxLives)
            DisableRefillButton();
        UpdateLifeImages(lives);
        refillCostText.Text = Root.gameConfig.livesRefillCost.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _lives?.Unsubscribe(_onUpdate, _onFinish);
    }

    /// <summary>Too few coins closes the offer; otherwise the price is paid and every life comes back.</summary>
    public void OnRefillButtonPressed()
    {
        var cost = Root.gameConfig.livesRefillCost;
        if (Runtime.Preferences.GetInt(PreferenceKeys.NumCoins) < cost)
        {
            parentScene?.CloseCurrentPopup();
            SoundManager.Instance(Runtime).PlaySound(ButtonSound);
            return;
        }
        Root.coinsSystem.SpendCoins(cost);
        Root.livesSystem.RefillLives();
        lifeParticles.Play();
        SoundManager.Instance(Runtime).PlaySound(RefillSound);
        DisableRefillButton();
    }

    public void OnCloseButtonPressed()
    {
        SoundManager.Instance(Runtime).PlaySound(ButtonSound);
        Close();
    }

    private void OnCountdownUpdated(TimeSpan left, int lives)
    {
        timeToNextLifeText.Text = Widgets.BuyLivesBar.FormatTimeLeft(left);
        UpdateLifeImages(lives);
    }

    private void OnCountdownFinished(int lives)
    {
        timeToNextLifeText.Text = Widgets.BuyLivesBar.Full;
        UpdateLifeImages(lives);
    }

    /// <summary>
    /// Lights the first hearts, one per life; the rest keep the picture they have. Once every life is back the
    /// refill is over, also when there are more lives than hearts: a full row must not sell lives already held.
    /// </summary>
    private void UpdateLifeImages(int count)
    {
        var shown = Math.Min(count, ShownHearts);
        for (var i = 0; i < shown && i < lifeImages.Count; i++)
            lifeImages[i].Sprite = lifeSprite;
        if (count >= Root.gameConfig.maxLives)
            DisableRefillButton();
    }

    private void DisableRefillButton()
    {
        refillButtonImage.Sprite = refillButtonDisabledSprite;
        refillButton.interactable = false;
    }
}
