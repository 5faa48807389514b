namespace Sugarplum.Desktop.Persistence;

/// <summary>The preferences file exists but cannot be used as it is; it must be kept aside, never written over.</summary>
internal sealed class UnreadableStoreException(string damage, string message, Exception? cause = null)
    : Exception(message, cause)
{
    /// <summary>A short word for what is wrong ("corrupt", "locked", ...), used in the kept file's name.</summary>
    public string Damage { get; } = damage;
}
