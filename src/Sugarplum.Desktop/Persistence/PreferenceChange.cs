namespace Sugarplum.Desktop.Persistence;

/// <summary>One change waiting for the disk: the key's new value, or no value when the key was deleted.</summary>
internal readonly record struct PreferenceChange(string Key, StoredValue? Value);
