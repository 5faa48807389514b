using System.Text;

namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// Texts as the file gives them back. The file keeps UTF-8, which has no form for half of a surrogate pair, so such a
/// half is saved as U+FFFD; the store holds the same text in memory, so a read before a restart agrees with one after.
/// </summary>
internal static class SavedText
{
    public static string Of(string text) => text.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF') < 0
        ? text
        : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
}
