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

    public ContentLoadException Fail(string member, string reason) => new(resourcePath, member, reason);

    public static string Index(string member, int index) =>
        member + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
}
