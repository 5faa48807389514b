using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>
/// The wheel of eight prizes: one free spin a calendar day, then spins for coins at a price that rises with each
/// spin of the day. The wheel stops on one of the first seven segments; the eighth, the jackpot, is only shown.
/// </summary>
public sealed class SpinWheelPopup : Popup
{
    public const string Path = "Popups/SpinWheelPopup";

    /// <summary>The trigger that stops the wheel on each segment, in segment order.</summary>
    public static readonly string[] SegmentTriggers = ["BlueDark", "Green", "Yellow", "Orange", "Pink", "Red", "Purple", "BlueLight"];

    /// <summary>Segments the wheel can stop on; the last one is never chosen.</summary>
    public const int ChosenSegments = 7;

    public Animator wheelAnimator = null!;
    public Image coinImage = null!;
    public TextLabel costText = null!;
    public SpinWheelWidget blueDarkItem = null!;
    public SpinWheelWidget greenItem = null!;
    public SpinWheelWidget yellowItem = null!;
    public SpinWheelWidget orangeItem = null!;
    public SpinWheelWidget pinkItem = null!;
    public SpinWheelWidget redItem = null!;
    public SpinWheelWidget purpleItem = null!;
    public SpinWheelWidget blueLightItem = null!;
    public string dateLastSpinKey = PreferenceKeys.DateLastSpin;
    public string numSpinsKey = PreferenceKeys.NumSpins;
    public List<SpinWheelItem> spinWheelItems = [];
    public bool isSpinning;
    public int selectedItem;
    public bool isFreeSpin;

    /// <summary>The spin button: a paid spin spends, so the keyboard's focus does not start on it.</summary>
    public AnimatedButton spinButton = null!;
    public int spinCost;
    public TextLabel SpinWheelTimerText = null!;

    private int _baseCost;

    private SpinWheelWidget[] Segments =>
        [blueDarkItem, greenItem, yellowItem, orangeItem, pinkItem, redItem, purpleItem, blueLightItem];

    /// <summary>Shows the first eight configured prizes on the segments and the price of a first paid spin.</summary>
    public void SetInfo(List<SpinWheelItem> items, int cost)
    {
        spinWheelItems = items;
        _baseCost = cost;
        var segments = Segments;
        for (var k = 0; k < segments.Length && k < items.Count; k++)
            segments[k].SetInfo(items[k].type, items[k].amount);
        costText.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        base.Start();
        if (FreeSpinTimer.IsSpent(FreeSpinTimer.SinceLastSpin(Runtime, dateLastSpinKey)))
            SetSpinCost();
        else
            SetFreeSpin();
    }

    public void SetFreeSpin()
    {
        SpinWheelTimerText.Text = FreeSpinTimer.Free;
        isFreeSpin = true;
        spinButton.spends = false;
        coinImage.Entity.SetActive(false);
        costText.Entity.SetActive(false);
        Runtime.Preferences.SetInt(numSpinsKey, 0);
    }

    public void SetSpinCost()
    {
        isFreeSpin = false;
        spinButton.spends = true;
        var since = FreeSpinTimer.SinceLastSpin(Runtime, dateLastSpinKey) ?? TimeSpan.Zero;
        SpinWheelTimerText.Text = FreeSpinTimer.Format(FreeSpinTimer.Countdown(since));
        var increment = PuzzleMatchManager.Instance(Runtime).gameConfig.spinWheelCostIncrement;
        spinCost = _baseCost + increment * (Runtime.Preferences.GetInt(numSpinsKey) - 1);
        coinImage.Entity.SetActive(true);
        costText.Entity.SetActive(true);
        costText.Text = spinCost.ToString(CultureInfo.InvariantCulture);
    }

    public void OnSpinButtonPressed()
    {
        if (isSpinning || IsClosing)
            return;
        var preferences = Runtime.Preferences;
        if (!isFreeSpin)
        {
            if (preferences.GetInt(PreferenceKeys.NumCoins) < spinCost)
            {
                // Too few coins: the wheel closes unspun, and the player is told how many more it takes.
                var price = spinCost;
                Close();
                parentScene?.OpenPopup<Popups.BuyCoinsPopup>(Popups.BuyCoinsPopup.Path, coins => coins.SetPrice(price));
                return;
            }
            PuzzleMatchManager.Instance(Runtime).coinsSystem.SpendCoins(spinCost);
        }
        isSpinning = true;
        // The spin is paid for: like the close button, Esc waits for the wheel to stop and pay its prize.
        closesOnEscape = false;
        selectedItem = Runtime.Random.Range(0, ChosenSegments);
        wheelAnimator.SetTrigger(SegmentTriggers[selectedItem]);
        preferences.AddTo(numSpinsKey, 1);
        preferences.SetString(dateLastSpinKey, InvariantDateText.Write(Runtime.Time.GetLocalNow().DateTime.Date));
        SoundManager.Instance(Runtime).PlaySound("Button");
    }

    /// <summary>The wheel has stopped: the popup closes, the prize is granted and shown.</summary>
    public void OnSpinWheelAnimationFinished()
    {
        isSpinning = false;
        var scene = parentScene;
        Close();
        AwardPrize();
        if (selectedItem < spinWheelItems.Count)
        {
            var item = spinWheelItems[selectedItem];
            scene?.OpenPopup<SpinWheelPrizePopup>(SpinWheelPrizePopup.Path, prize => prize.SetInfo(item));
        }
    }

    /// <summary>The game closing while the wheel turns still pays the spin's prize: the spin was paid for.</summary>
    protected override void OnApplicationQuit()
    {
        if (!isSpinning)
            return;
        isSpinning = false;
        AwardPrize();
    }

    public void AwardPrize()
    {
        if (selectedItem >= spinWheelItems.Count)
            return;
        var item = spinWheelItems[selectedItem];
        if (PrizeGrant.IsBooster(item.type))
            IncreaseBoosters((int)item.type - PrizeGrant.FirstBooster);
        else
            PrizeGrant.GrantCoinsOrLives(Runtime, item.type, item.amount);
    }

    public void IncreaseBoosters(int type)
    {
        if (selectedItem < spinWheelItems.Count)
            PrizeGrant.IncreaseBoosters(Runtime, type, spinWheelItems[selectedItem].amount);
    }
}
