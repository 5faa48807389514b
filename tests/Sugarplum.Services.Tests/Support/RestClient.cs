/*
 * Wraps an HttpClient with the account and record calls the tests need. Account calls post JSON
 * and return the parsed body, whereas record calls add ".json" and the token to a path and return
 * a Reply. ListenAsync leaves its response open and hands it to an EventReader. Paths are
 * relative, so the HttpClient must have a base address.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Sugarplum.Services.Tests.Support;

/// <summary>The requests a test makes of the services, over any <see cref="HttpClient"/>: a server's or the in-process one.</summary>
public sealed class RestClient(HttpClient http) : IDisposable
{
    public HttpClient Http { get; } = http;

    public async Task<(HttpStatusCode Status, JsonObject Body)> AccountAsync(string operation, JsonObject body, string? key = null)
    {
        // The public service's host name becomes the first part of the path on the test server, so
        // nothing is sent to that host. For example, "signUp" posts to
        // "identitytoolkit.googleapis.com/v1/accounts:signUp" under the base address.
        var path = operation == "token" ? "securetoken.googleapis.com/v1/token" : "identitytoolkit.googleapis.com/v1/accounts:" + operation;
        if (key is not null)
            path += "?key=" + Uri.EscapeDataString(key);
        using var response = await Http.PostAsync(path, new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"));
        return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject());
    }

    /// <summary>Creates an account and returns its id and tokens; fails the test when it is refused.</summary>
    public async Task<Signed> SignUpAsync(string email, string password = "candy-cane-42")
    {
        var (status, body) = await AccountAsync("signUp", new JsonObject { ["email"] = email, ["password"] = password, ["returnSecureToken"] = true });
        // Shows the error body as the failure message when the sign-up is refused.
        Assert.True(status == HttpStatusCode.OK, body.ToJsonString());
        return new Signed(body["localId"]!.GetValue<string>(), body["idToken"]!.GetValue<string>(), body["refreshToken"]!.GetValue<string>());
    }

    public static string ErrorMessage(JsonObject body) => body["error"]!["message"]!.GetValue<string>();

    public async Task<Reply> SendAsync(HttpMethod method, string path, string? token, string? json = null, params (string Name, string Value)[] headers)
    {
        // A null token leaves out the auth parameter altogether, which makes the request
        // anonymous.
        var address = path + ".json" + (token is null ? "" : "?auth=" + Uri.EscapeDataString(token));
        using var request = new HttpRequestMessage(method, address);
        if (json is not null)
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        // Added without validation so that tags reach the server exactly as given, even when they
        // are not in the quoted form HttpClient expects.
        foreach (var (name, value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);
        using var response = await Http.SendAsync(request);
        // The typed property is null for a tag that is not a standard quoted one, so the raw
        // header text is the fallback; with no header at all the tag is null.
        var tag = response.Headers.ETag?.Tag ?? (response.Headers.TryGetValues("ETag", out var tags) ? tags.First() : null);
        return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync(), tag);
    }

    public Task<Reply> GetAsync(string path, string? token) => SendAsync(HttpMethod.Get, path, token);

    public Task<Reply> PutAsync(string path, string? token, string json, params (string Name, string Value)[] headers) =>
        SendAsync(HttpMethod.Put, path, token, json, headers);

    public async Task<EventReader> ListenAsync(string path, string token)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, path + ".json?auth=" + Uri.EscapeDataString(token));
        request.Headers.Accept.ParseAdd("text/event-stream");
        // Returns once the headers are in. The default would wait for the end of the body, which
        // an open event stream does not reach.
        var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The reader now owns the response and closes the connection when it is disposed.
        return new EventReader(response);
    }

    /// <summary>
    /// Also disposes the HttpClient passed in, so a client should not share it with others.
    /// </summary>
    public void Dispose() => Http.Dispose();

    public sealed record Signed(string Uid, string IdToken, string RefreshToken);

    public sealed record Reply(HttpStatusCode Status, string Body, string? ETag);
}
