namespace Brackwell.Game.Common;

/// <summary>The prize of one segment of the spin wheel.</summary>
public class SpinWheelItem
{
    public DailyBonusType type;
    public int amount;
}
