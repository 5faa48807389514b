namespace Sugarplum.Desktop.Persistence;

/// <summary>What a key holds: a number, or a text when <see cref="Text"/> is set.</summary>
internal readonly record struct StoredValue(int Number, string? Text)
{
    public static StoredValue Of(int number) => new(number, null);

    public static StoredValue Of(string text) => new(0, text);
}
