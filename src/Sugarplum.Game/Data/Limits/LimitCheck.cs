using System.Globalization;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Data.Limits;

/// <summary>Checks the numbers of one file against their limits, failing like any other load error of that file.</summary>
internal readonly struct LimitCheck(string resourcePath)
{
    public void Within(double value, ValueRange range, string member, string what)
    {
        if (!range.Contains(value))
            throw Fail(member, $"{what} must be from {range}, found {value.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>The same check for a member of a list's entry, such as "goals[2].score", whose path is spelled out only on failure.</summary>
    public void Within(double value, ValueRange range, string list, int index, string member, string what)
    {
        if (!range.Contains(value))
            Within(value, range, Index(list, index) + "." + member, what);
    }

    public ContentLoadException Fail(string member, string reason) => new(resourcePath, member, reason);

    public static string Index(string member, int index) =>
        member + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
}
