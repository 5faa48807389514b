namespace Sugarplum.Game.Services.Advertising;

/// <summary>The advertising service's application key: a setting of 8 hexadecimal characters, with no value of its own.</summary>
public static class AdAppKey
{
    public const int Length = 8;

    /// <summary>Why the key cannot be used, or null when it can. The reason never repeats the key.</summary>
    public static string? Problem(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "no application key is set";
        if (key.Length != Length || !key.All(Uri.IsHexDigit))
            return $"the application key is not {Length} hexadecimal characters";
        return null;
    }
}
