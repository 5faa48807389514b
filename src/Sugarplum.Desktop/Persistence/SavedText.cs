using System.Text;

namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// Texts as the file gives them back. The file keeps UTF-8, which has no form for half of a surrogate pair, so such a
/// half is saved as U+FFFD; the store holds the same text in memory, so a read before a restart agrees with one after.
/// </summary>
internal static class SavedText
{
    // Every preference read passes through here, many times a frame in play, so the usual case makes nothing.
    public static string Of(string text) => HasSurrogate(text) ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)) : text;

    private static bool HasSurrogate(string text)
    {
        foreach (var c in text)
        {
            if (char.IsSurrogate(c))
                return true;
        }
        return false;
    }
}
