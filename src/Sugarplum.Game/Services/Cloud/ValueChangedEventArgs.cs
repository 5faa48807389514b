namespace Sugarplum.Game.Services.Cloud;

/// <summary>A report of the value a listened-to place holds now.</summary>
public sealed class ValueChangedEventArgs(DataSnapshot snapshot) : EventArgs
{
    public DataSnapshot Snapshot { get; } = snapshot;
}
