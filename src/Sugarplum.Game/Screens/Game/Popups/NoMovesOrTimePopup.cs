using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy.Popups;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// The offer made when the moves or the time run out: pay coins for a few more and play on, or give up and lose
/// the level. A player short of coins is shown the coins offer and brought back here when it closes.
/// </summary>
public sealed class NoMovesOrTimePopup : Popup
{
    public const string PaidSound = "CoinsPopButton";
    public const string RefusedSound = "Button";

    public TextLabel numCoinsText = null!;
    public Entity movesGroup = null!;
    public Entity timeGroup = null!;
    public TextLabel title1Text = null!;
    public TextLabel title2Text = null!;
    public TextLabel numExtraMovesText = null!;
    public TextLabel costText = null!;
    public Entity coinParticles = null!;
    public Entity girl = null!;
    public Entity boy = null!;
    public GameScene gameScene = null!;

    /// <summary>The seconds a time level is offered, shown in the time group.</summary>
    public TextLabel numExtraTimeText = null!;

    /// <summary>The player paid, went for coins or gave up; closing without an answer (Esc) gives up.</summary>
    private bool _answered;

    protected override void Awake()
    {
        base.Awake();
        onClose += GiveUpUnlessAnswered;
    }

    protected override void Start()
    {
        base.Start();
        numCoinsText.Text = Runtime.Preferences.GetInt(PreferenceKeys.NumCoins).ToString("n0", CultureInfo.InvariantCulture);
        ChosenAvatar.Show(Runtime, girl, boy);
    }

    public void SetGameScene(GameScene scene)
    {
        gameScene = scene;
        var config = PuzzleMatchManager.Instance(Runtime).gameConfig;
        if (IsMovesLevel)
        {
            timeGroup.SetActive(false);
            title1Text.Text = "Out of moves!";
            title2Text.Text = string.Format(CultureInfo.InvariantCulture, "Add +{0} extra moves to continue.", config.numExtraMoves);
            costText.Text = config.extraMovesCost.ToString(CultureInfo.InvariantCulture);
            numExtraMovesText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", config.numExtraMoves);
        }
        else
        {
            movesGroup.SetActive(false);
            title1Text.Text = "Out of time!";
            title2Text.Text = string.Format(CultureInfo.InvariantCulture, "Add +{0} extra seconds to continue.", config.numExtraTime);
            costText.Text = config.extraTimeCost.ToString(CultureInfo.InvariantCulture);
            numExtraTimeText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", config.numExtraTime);
        }
    }

    /// <summary>Pays and plays on when the coins are there; otherwise offers coins.</summary>
    public void OnPlayButtonPressed()
    {
        var price = Price;
        var sounds = SoundManager.Instance(Runtime);
        if (Runtime.Preferences.GetInt(PreferenceKeys.NumCoins) >= price)
        {
            PuzzleMatchManager.Instance(Runtime).coinsSystem.SpendCoins(price);
            coinParticles.Get<SparkleBurst>()?.Play();
            sounds.PlaySound(PaidSound);
            _answered = true;
            Close();
            gameScene.Continue();
            return;
        }
        sounds.PlaySound(RefusedSound);
        OpenCoinsPopup();
    }

    /// <summary>
    /// Puts the offer away for the coins offer; when that closes, the offer comes back with the balance of that
    /// moment, so the player can pay or give up.
    /// </summary>
    public void OpenCoinsPopup()
    {
        var scene = gameScene;
        var price = Price;
        _answered = true;
        scene.CloseCurrentPopup();
        scene.OpenPopup<BuyCoinsPopup>(BuyCoinsPopup.Path, coins =>
        {
            coins.SetPrice(price);
            coins.onClose += scene.OpenNoMovesOrTimePopup;
        });
    }

    public void OnExitButtonPressed()
    {
        _answered = true;
        Close();
        gameScene.OpenLosePopup();
    }

    private void GiveUpUnlessAnswered()
    {
        if (!_answered)
            OnExitButtonPressed();
    }

    private bool IsMovesLevel => gameScene.level.limitType == LimitType.Moves;

    private int Price
    {
        get
        {
            var config = PuzzleMatchManager.Instance(Runtime).gameConfig;
            return IsMovesLevel ? config.extraMovesCost : config.extraTimeCost;
        }
    }
}
