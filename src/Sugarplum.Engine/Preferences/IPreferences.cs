namespace Sugarplum.Engine.Preferences;

/// <summary>
/// The persistent key-value store of the player's progress. Keys hold either an integer or a text.
/// An absent key reads as 0 or as the empty text; reading a key as the other kind also gives the default.
/// A write is seen by every read at once; a store on disk saves it soon after, in the order written, without
/// making the caller wait for the disk.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key);

    string GetString(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void DeleteKey(string key);
}
