namespace Sugarplum.Game.Services.Client;

/// <summary>
/// A request the services refused (<see cref="Code"/> is their message, such as "EMAIL_EXISTS", and
/// <see cref="Status"/> the HTTP status), or could not be reached at all (<see cref="Unreachable"/>).
/// </summary>
public sealed class ServicesError(string code, int status, bool unreachable = false, Exception? inner = null) : Exception(code, inner)
{
    public string Code { get; } = code;

    public int Status { get; } = status;

    public bool Unreachable { get; } = unreachable;
}
