using System.Text;
using System.Text.Json.Nodes;

namespace Sugarplum.Game.Tests.Data.Properties;

/// <summary>The ways a file is damaged on disk or by a careless edit, each placed by a number drawn for it.</summary>
public enum FileDamage
{
    /// <summary>Cut off before its end, as a write that stopped halfway leaves it.</summary>
    Truncate,

    /// <summary>One bit of one byte turned over.</summary>
    FlipBit,

    /// <summary>One digit changed to another: still JSON, a different number.</summary>
    ChangeDigit,

    /// <summary>One member of one object taken out: still JSON, a member less.</summary>
    DropMember,
}

internal static class FileDamageExtensions
{
    /// <summary>The damaged text; null when this damage cannot be done to it (a text without digits).</summary>
    public static string? Apply(this FileDamage damage, string text, int place) => damage switch
    {
        FileDamage.Truncate => text[..(place % text.TrimEnd().Length)],
        FileDamage.FlipBit => FlipBit(text, place),
        FileDamage.ChangeDigit => ChangeDigit(text, place),
        _ => DropMember(text, place),
    };

    private static string FlipBit(string text, int place)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        bytes[place % bytes.Length] ^= (byte)(1 << (place / bytes.Length % 8));
        return Encoding.UTF8.GetString(bytes);
    }

    private static string? ChangeDigit(string text, int place)
    {
        var digits = Enumerable.Range(0, text.Length).Where(i => char.IsAsciiDigit(text[i])).ToArray();
        if (digits.Length == 0)
            return null;
        var at = digits[place % digits.Length];
        var changed = (char)('0' + (text[at] - '0' + 1 + place % 9) % 10);
        // A number cannot start with a 0 followed by more digits, and this damage is meant to leave valid JSON.
        var leads = (at == 0 || !char.IsAsciiDigit(text[at - 1])) && at + 1 < text.Length && char.IsAsciiDigit(text[at + 1]);
        if (leads && changed == '0')
            changed = text[at] == '1' ? '2' : '1';
        return string.Concat(text.AsSpan(0, at), changed.ToString(), text.AsSpan(at + 1));
    }

    private static string DropMember(string text, int place)
    {
        var root = JsonNode.Parse(text)!;
        var objects = new List<JsonObject>();
        Collect(root, objects);
        var withMembers = objects.Where(o => o.Count > 0).ToList();
        var chosen = withMembers[place % withMembers.Count];
        chosen.Remove(chosen.ElementAt(place / withMembers.Count % chosen.Count).Key);
        return root.ToJsonString();
    }

    private static void Collect(JsonNode? node, List<JsonObject> objects)
    {
        if (node is JsonObject obj)
        {
            objects.Add(obj);
            foreach (var (_, value) in obj)
                Collect(value, objects);
        }
        else if (node is JsonArray array)
        {
            foreach (var element in array)
                Collect(element, objects);
        }
    }
}
