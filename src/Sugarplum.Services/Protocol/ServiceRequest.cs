namespace Sugarplum.Services.Protocol;

/// <summary>
/// One request to the services, as it came over HTTP or from the game's own process: the method, the decoded
/// path, the query, the headers (names in any case), the body and the address it came from.
/// </summary>
public sealed record ServiceRequest(
    string Method,
    string Path,
    IReadOnlyDictionary<string, string> Query,
    IReadOnlyDictionary<string, string> Headers,
    ReadOnlyMemory<byte> Body,
    string ClientAddress)
{
    /// <summary>The most a request body may hold; larger ones are refused before they are read.</summary>
    public const int LargestBody = 64 * 1024;

    public string? QueryValue(string name) => Query.TryGetValue(name, out var value) ? value : null;

    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;
}
