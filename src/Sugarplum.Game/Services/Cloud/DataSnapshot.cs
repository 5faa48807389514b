namespace Sugarplum.Game.Services.Cloud;

/// <summary>A value read from the cloud database: whether anything is there, and its JSON text.</summary>
public sealed class DataSnapshot(string? rawJson)
{
    public bool Exists => rawJson is not null;

    /// <summary>The value as compact JSON text; null when nothing is there.</summary>
    public string? GetRawJsonValue() => rawJson;
}
