namespace Sugarplum.Engine.Preferences;

/// <summary>
/// The persistent key-value store of the player's progress. Keys hold either an integer or a text.
/// An absent key reads as 0 or as the empty text; reading a key as the other kind also gives the default.
/// Every write is durable when the call returns.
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
