using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sugarplum.Game.Data.Json;

/// <summary>
/// Where the reader stands in a file, kept as a stack of steps (member names and list indices) that is spelled out,
/// such as "tiles[12].type", only when a fault is reported: a file read without faults builds no path text.
/// </summary>
internal sealed class JsonPath
{
    private readonly List<Step> _steps = new(8);

    public void Enter(JsonProperty member) => _steps.Add(new Step(member, null, -1));

    public void Enter(string member) => _steps.Add(new Step(default, member, -1));

    public void Enter(int index) => _steps.Add(new Step(default, null, index));

    public void Leave() => _steps.RemoveAt(_steps.Count - 1);

    /// <summary>The path, members joined by dots and indices in brackets; empty at the file's top-level object.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var step in _steps)
        {
            if (step.Index >= 0)
            {
                text.Append('[').Append(step.Index.ToString(CultureInfo.InvariantCulture)).Append(']');
                continue;
            }
            if (text.Length > 0)
                text.Append('.');
            text.Append(step.Name ?? step.Member.Name);
        }
        return text.ToString();
    }

    // A member met in the text keeps its property, whose name is only unescaped if the path is spelled out.
    private readonly record struct Step(JsonProperty Member, string? Name, int Index);
}
