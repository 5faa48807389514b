namespace Sugarplum.Game.Economy;

/// <summary>
/// Where coin balance changes are reported once the online services have started. The coin service looks it up
/// among the runtime's instances; with none registered, or while it is not ready, nothing is reported.
/// </summary>
public interface ICoinAnalytics
{
    /// <summary>True once the online services have started.</summary>
    bool ServicesInited { get; }

    /// <summary>The earn-virtual-currency event, carrying the balance after the change.</summary>
    void LogEarnVirtualCurrency(long balance);

    /// <summary>The spend-virtual-currency event, carrying the balance after the change.</summary>
    void LogSpendVirtualCurrency(long balance);
}
