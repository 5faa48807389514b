namespace Brackwell.Game.Common;

/// <summary>One pinata of the bank: the most coins its pot holds, in coins.</summary>
public class PinataItem
{
    public int storageCapacity;
    public PinataIcon pinataIcon;
}
