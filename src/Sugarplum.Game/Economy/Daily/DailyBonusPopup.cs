using Brackwell.Core;
using Brackwell.Game.Common;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>The seven-day track with today's prize, granted when the player collects it.</summary>
public sealed class DailyBonusPopup : Popup
{
    public const string Path = "Popups/DailyBonusPopup";

    public List<DailyBonusWidget> items = [];
    public DailyBonusType currentType;
    public int currentAmount;

    /// <summary>Marks today's gift as given; it runs when the gift is collected, not when it is shown.</summary>
    public Action? onCollected;

    private int _today = -1;

    /// <summary>
    /// Lights the days up to <paramref name="day"/>, ticks the ones before it (collected already) and takes that
    /// day's prize as the one to grant; today's tick waits for Collect.
    /// </summary>
    public void SetInfo(int day)
    {
        _today = day;
        var bonus = PuzzleMatchManager.Instance(Runtime).gameConfig.dailyBonus;
        for (var i = 0; i < items.Count && i < bonus.Count; i++)
            items[i].SetInfo(bonus[i].type, bonus[i].amount, active: i <= day, collected: i < day);
        if (day < 0 || day >= bonus.Count)
            return;
        currentType = bonus[day].type;
        currentAmount = bonus[day].amount;
    }

    /// <summary>Collects today's prize and closes.</summary>
    public void OnButtonPressed()
    {
        if (IsClosing)
            return;
        if (PrizeGrant.IsBooster(currentType))
            IncreaseBoosters((int)currentType - PrizeGrant.FirstBooster);
        else
            PrizeGrant.GrantCoinsOrLives(Runtime, currentType, currentAmount);
        onCollected?.Invoke();
        SoundManager.Instance(Runtime).PlaySound("CoinsPopButton");
        if (_today >= 0 && _today < items.Count)
            items[_today].MarkCollected();
        Close();
    }

    public void IncreaseBoosters(int type) => PrizeGrant.IncreaseBoosters(Runtime, type, currentAmount);
}
