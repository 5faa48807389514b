namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// A reason the game cannot start here, told to the player as one sentence (the message) on the error output,
/// before the program exits with a failure code.
/// </summary>
public sealed class StartupFailure(string sentence, Exception? innerException = null) : Exception(sentence, innerException);
