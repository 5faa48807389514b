namespace Quillon.Commands;

#pragma warning disable IDE1006 // The command table's own name for its functions.

/// <summary>
/// A command: it takes its arguments and, when given a completion callback, calls it once its work is done
/// (which may be within the call itself).
/// </summary>
public delegate void fnCommand(string[] arguments, Action? onComplete);
