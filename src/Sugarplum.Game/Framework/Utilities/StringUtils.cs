using System.Text;

namespace Brackwell.Core;

public static class StringUtils
{
    /// <summary>Spells a name written in camel case as words: "ReachScoreGoal" reads "Reach score goal".</summary>
    public static string DisplayCamelCaseString(string camelCase)
    {
        if (camelCase.Length == 0)
            return camelCase;
        var words = new StringBuilder(camelCase.Length + 8);
        words.Append(camelCase[0]);
        for (var i = 1; i < camelCase.Length; i++)
        {
            var letter = camelCase[i];
            if (char.IsUpper(letter))
                words.Append(' ').Append(char.ToLowerInvariant(letter));
            else
                words.Append(letter);
        }
        return words.ToString();
    }
}
