namespace Sugarplum.Game.Services;

/// <summary>Where this runtime's player record is kept: one per runtime, so games running side by side never share it.</summary>
public sealed class CloudRecordKey
{
    public string Value { get; set; } = OnlineServices.MachineChild;
}
