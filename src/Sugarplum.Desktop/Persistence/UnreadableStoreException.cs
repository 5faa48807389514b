namespace Sugarplum.Desktop.Persistence;

/// <summary>The preferences file exists but cannot be used as it is; it must be kept aside, never written over.</summary>
internal sealed class UnreadableStoreException(string damage, string message, Exception? cause = null)
    : Exception(message, cause)
{
    /// <summary>A short word for what is wrong ("corrupt", "locked", ...), used in the kept file's name.</summary>
    public string Damage { get; } = damage;

    /// <summary>
    /// The file itself is damaged, so it must be kept aside for a fresh start; otherwise it is sound but cannot be
    /// opened now (locked, a full disk, an error of the disk), and it is left as it is.
    /// </summary>
    public bool IsDamage => Damage is "not-a-database" or "corrupt" or "wrong-schema";
}
