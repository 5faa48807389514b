namespace Quillon.CharSay;

/// <summary>
/// A continue action or tutorial task: a task name and its parameters, separated by single spaces. A doubled
/// space makes an empty parameter, which the task reads like any other.
/// </summary>
public static class ContinueString
{
    /// <summary>
    /// The task named by the first word (exact name), or none; the other words come out as the parameters,
    /// also when no task has that name.
    /// </summary>
    public static Tut.tUpdateFn? FindTask(
        IReadOnlyDictionary<string, Tut.tUpdateFn> tasks, string? continueString, out string[] parameters)
    {
        // Most lines name a task alone: that needs no splitting, and a line is played while the board moves.
        if (continueString is null || !continueString.Contains(' '))
        {
            parameters = [];
            return tasks.GetValueOrDefault(continueString ?? "");
        }
        var words = continueString.Split(' ');
        parameters = words[1..];
        return tasks.GetValueOrDefault(words[0]);
    }

    /// <summary>The words after the task name.</summary>
    public static string[] FindTaskParameters(string? continueString) =>
        continueString is null || !continueString.Contains(' ') ? [] : continueString.Split(' ')[1..];
}
