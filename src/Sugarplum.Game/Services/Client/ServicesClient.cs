/*
 * Turns account and record operations into HTTP requests and their replies into tokens, JSON text
 * or stream events. Account calls go through PostAsync, record calls build their address with
 * RecordAddress, and both end in SendAsync, where a refusal, a lost connection or a timeout
 * becomes a ServicesError. Its Unreachable flag lets callers tell a failure worth waiting out from
 * a refusal. ListenAsync yields events while the reply is still arriving and leaves reconnecting
 * to its caller.
 */
using System.Net.Http.Headers;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sugarplum.Game.Services.Client;

/// <summary>
/// The game's one client of the services' REST protocol: the account paths and the record database, over any
/// <see cref="HttpClient"/>, whether it reaches a server or the services running inside the game. It holds no
/// state; passwords pass through it to the request and are kept nowhere.
/// </summary>
public sealed class ServicesClient(HttpClient http, string? apiKey = null)
{
    /// <summary>
    /// Addresses here are relative, with the host name as a path segment, so the HttpClient must
    /// have a base address.
    /// </summary>
    private const string Accounts = "identitytoolkit.googleapis.com/v1/accounts:";
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(30);

    public Uri? Address => http.BaseAddress;

    public Task<AuthTokens> SignUpAsync(string email, string password, CancellationToken cancellation = default) =>
        TokensAsync("signUp", new JsonObject { ["email"] = email, ["password"] = password, ["returnSecureToken"] = true }, cancellation);

    public Task<AuthTokens> SignInAsync(string email, string password, CancellationToken cancellation = default) =>
        TokensAsync("signInWithPassword", new JsonObject { ["email"] = email, ["password"] = password, ["returnSecureToken"] = true }, cancellation);

    /// <summary>Sets the account's display name; returns the name now kept.</summary>
    public async Task<string?> UpdateDisplayNameAsync(string idToken, string displayName, CancellationToken cancellation = default)
    {
        // Asks for no tokens back, so those the caller holds stay in use.
        var reply = await PostAsync(Accounts + "update", new JsonObject { ["idToken"] = idToken, ["displayName"] = displayName, ["returnSecureToken"] = false }, cancellation).ConfigureAwait(false);
        return Text(reply, "displayName");
    }

    /// <summary>
    /// The refresh reply is read by snake_case names, unlike the sign-in reply. Address and name
    /// are filled with "" and null, so callers should take only the id and the tokens from the
    /// result.
    /// </summary>
    public async Task<AuthTokens> RefreshAsync(string refreshToken, CancellationToken cancellation = default)
    {
        var reply = await PostAsync("securetoken.googleapis.com/v1/token",
            new JsonObject { ["grant_type"] = "refresh_token", ["refresh_token"] = refreshToken }, cancellation).ConfigureAwait(false);
        return new AuthTokens(Text(reply, "user_id")!, "", null, Text(reply, "id_token")!, Text(reply, "refresh_token")!, Seconds(Text(reply, "expires_in")));
    }

    /// <summary>The value at <paramref name="path"/> as JSON text; "null" when nothing is there.</summary>
    public async Task<string> GetAsync(string path, string? idToken, CancellationToken cancellation = default)
    {
        using var response = await SendAsync(new HttpRequestMessage(HttpMethod.Get, RecordAddress(path, idToken)), HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
        return await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
    }

    public async Task PutAsync(string path, string json, string? idToken, CancellationToken cancellation = default)
    {
        // The silent option asks the server not to echo the value written. Nothing is read from
        // the reply; success is the absence of an exception.
        var request = new HttpRequestMessage(HttpMethod.Put, RecordAddress(path, idToken, silent: true)) { Content = new StringContent(json, Encoding.UTF8, "application/json") };
        using var response = await SendAsync(request, HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
    }

    public async Task DeleteAsync(string path, string? idToken, CancellationToken cancellation = default)
    {
        using var response = await SendAsync(new HttpRequestMessage(HttpMethod.Delete, RecordAddress(path, idToken, silent: true)), HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
    }

    /// <summary>The events of the stream on <paramref name="path"/> until it ends, the services refuse it or <paramref name="cancellation"/> stops it.</summary>
    public async IAsyncEnumerable<StreamEvent> ListenAsync(string path, string? idToken, [EnumeratorCancellation] CancellationToken cancellation = default)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, RecordAddress(path, idToken));
        // This header makes the record's address answer with a stream of events and not with the
        // value once.
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/event-stream"));
        // Returns as soon as the headers are in. Waiting for the whole content would mean waiting
        // for the stream to end, and would also bring in the time limit of SendAsync.
        using var response = await SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false));
        // An event is gathered over several lines and given out at the blank line after them:
        // "event: put", then "data: {"path":"/a","data":1}", then an empty line yields ("put",
        // "/a", "1"). Blank lines without a name and lines of other kinds are skipped.
        string? name = null, data = null;
        // A null line means the server closed the stream: the loop ends without an error, and a
        // half-gathered event is dropped.
        while (await ReadLineAsync(reader, cancellation).ConfigureAwait(false) is { } line)
        {
            if (line.StartsWith("event: ", StringComparison.Ordinal))
                name = line[7..];
            else if (line.StartsWith("data: ", StringComparison.Ordinal))
                data = line[6..];
            else if (line.Length == 0 && name is not null)
            {
                yield return Parse(name, data ?? "null");
                name = data = null;
            }
        }
    }

    /// <summary>
    /// A connection that breaks after the headers fails here and not in SendAsync, so it is turned
    /// into the same unreachable error that the listener knows to wait out.
    /// </summary>
    private static async Task<string?> ReadLineAsync(StreamReader reader, CancellationToken cancellation)
    {
        try
        {
            return await reader.ReadLineAsync(cancellation).ConfigureAwait(false);
        }
        catch (IOException error)
        {
            throw new ServicesError("the stream was cut", 0, unreachable: true, error);
        }
    }

    private static StreamEvent Parse(string name, string data)
    {
        // Only put and patch wrap their value with a path; other events keep their data as it
        // came, under "/".
        if (name is not ("put" or "patch"))
            return new StreamEvent(name, "/", data);
        var parsed = JsonNode.Parse(data)!;
        // JSON null parses to a null node, so a removal is written out again as the text "null".
        return new StreamEvent(name, parsed["path"]!.GetValue<string>(), parsed["data"]?.ToJsonString() ?? "null");
    }

    private async Task<AuthTokens> TokensAsync(string operation, JsonObject body, CancellationToken cancellation)
    {
        var reply = await PostAsync(Accounts + operation, body, cancellation).ConfigureAwait(false);
        // An empty display name becomes null, so a missing name has one form for callers.
        return new AuthTokens(Text(reply, "localId")!, Text(reply, "email")!, Text(reply, "displayName") is { Length: > 0 } name ? name : null,
            Text(reply, "idToken")!, Text(reply, "refreshToken")!, Seconds(Text(reply, "expiresIn")));
    }

    private async Task<JsonObject> PostAsync(string path, JsonObject body, CancellationToken cancellation)
    {
        // The key goes on account requests only; record requests are identified by the ID token in
        // RecordAddress.
        var address = apiKey is null ? path : path + "?key=" + Uri.EscapeDataString(apiKey);
        var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        using var response = await SendAsync(request, HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
        // A reply that is valid JSON but not an object counts as an empty one, and Text then finds
        // no member in it.
        return JsonNode.Parse(await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false)) as JsonObject ?? [];
    }

    /// <summary>Sends the request; a refusal becomes a <see cref="ServicesError"/> with the services' message, and so does a server out of reach.</summary>
    private async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, HttpCompletionOption completion, CancellationToken cancellation)
    {
        HttpResponseMessage response;
        // A plain request that hangs counts as a server out of reach; a stream stays open as long as it is wanted.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        // With this option the send completes only once the body is read, so the limit covers
        // headers and body together.
        if (completion == HttpCompletionOption.ResponseContentRead)
            patience.CancelAfter(AnswerTimeout);
        // The caller's own cancellation passes through as it is. A cancellation the caller did not
        // ask for can only be a time limit, and is reported as unreachable.
        try
        {
            response = await http.SendAsync(request, completion, patience.Token).ConfigureAwait(false);
        }
        catch (HttpRequestException error)
        {
            throw new ServicesError("the services cannot be reached", 0, unreachable: true, error);
        }
        catch (TaskCanceledException error) when (!cancellation.IsCancellationRequested)
        {
            throw new ServicesError("the services did not answer in time", 0, unreachable: true, error);
        }
        finally
        {
            request.Dispose();
        }
        // A successful response is handed over open, and the caller must dispose it; a refused one
        // is read and disposed here.
        if (response.IsSuccessStatusCode)
            return response;
        using (response)
        {
            var text = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
            // A server in trouble (5xx) is waited out like one out of reach: its refusal says nothing of the request.
            throw new ServicesError(ErrorMessage(text) ?? response.StatusCode.ToString(), (int)response.StatusCode,
                unreachable: (int)response.StatusCode >= 500);
        }
    }

    /// <summary>
    /// Reads both shapes of refusal: {"error":{"message":"EMAIL_EXISTS"}} gives "EMAIL_EXISTS", and
    /// {"error":"Permission denied"} gives its text. Anything else, such as an HTML page, gives
    /// null, and SendAsync then uses the status name, for example "BadGateway".
    /// </summary>
    private static string? ErrorMessage(string text)
    {
        try
        {
            var error = JsonNode.Parse(text)?["error"];
            return error is JsonObject detail ? detail["message"]?.GetValue<string>() : error?.GetValue<string>();
        }
        catch (Exception parse) when (parse is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// "/players/7/" with the token "abc" and silent set becomes
    /// "players/7.json?auth=abc&amp;print=silent". Trimming the leading slash keeps the address
    /// relative to the base address's own path.
    /// </summary>
    private static string RecordAddress(string path, string? idToken, bool silent = false)
    {
        var address = path.Trim('/') + ".json";
        var query = new List<string>();
        if (idToken is not null)
            query.Add("auth=" + Uri.EscapeDataString(idToken));
        if (silent)
            query.Add("print=silent");
        return query.Count == 0 ? address : address + "?" + string.Join('&', query);
    }

    /// <summary>
    /// A member that is missing, null or not a string gives null and does not throw.
    /// </summary>
    private static string? Text(JsonObject body, string member) =>
        body[member] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    /// <summary>
    /// Accepts digits only: "1800" gives half an hour, while null, "-5" or " 60" falls back to 3600
    /// seconds.
    /// </summary>
    private static TimeSpan Seconds(string? text) =>
        TimeSpan.FromSeconds(long.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var seconds) ? seconds : 3600);
}
