namespace Brackwell.Game.Common;

/// <summary>The prize of one day of the seven-day daily bonus.</summary>
public class DailyBonusItem
{
    public DailyBonusType type;
    public int amount;
}
