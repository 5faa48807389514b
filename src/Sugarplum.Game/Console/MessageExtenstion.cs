/*
 * Registers one command that joins its arguments into a debug log line, then signals completion.
 */
using Microsoft.Extensions.Logging;

namespace Quillon.Commands;

/// <summary>A command that writes its arguments to the log.</summary>
public sealed class MessageExtenstion : BaseCommandExtenstion
{
    /// <summary>
    /// The ordinal comparer makes the key case-sensitive, so "logmessage" does not match.
    /// </summary>
    protected override void SetUpCommands() =>
        commandDictionary = new Dictionary<string, fnCommand>(StringComparer.Ordinal) { ["LogMessage"] = LogMessage };

    private void LogMessage(string[] arguments, Action? onComplete)
    {
        Log.LogDebug("Command Log: {Arguments}", string.Join(", ", arguments));
        // Called before this method returns; a null callback is skipped.
        onComplete?.Invoke();
    }
}
