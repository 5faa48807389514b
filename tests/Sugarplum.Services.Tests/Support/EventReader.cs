using System.Text.Json.Nodes;

namespace Sugarplum.Services.Tests.Support;

/// <summary>Reads a server-sent event stream one event at a time, waiting a generous bounded time for each.</summary>
public sealed class EventReader : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HttpResponseMessage _response;
    private readonly StreamReader _reader;

    public EventReader(HttpResponseMessage response)
    {
        _response = response;
        _reader = new StreamReader(response.Content.ReadAsStream());
    }

    /// <summary>The next event's name and data; fails the test when none comes in time or the stream ends.</summary>
    public async Task<(string Name, string Data)> NextAsync()
    {
        using var patience = new CancellationTokenSource(Patience);
        string? name = null;
        string? data = null;
        while (true)
        {
            var line = await _reader.ReadLineAsync(patience.Token) ?? throw new EndOfStreamException("The event stream ended");
            if (line.Length == 0 && name is not null)
                return (name, data ?? "");
            if (line.StartsWith("event: ", StringComparison.Ordinal))
                name = line["event: ".Length..];
            else if (line.StartsWith("data: ", StringComparison.Ordinal))
                data = line["data: ".Length..];
        }
    }

    /// <summary>The next event that is not a keep-alive, as its name, path and data.</summary>
    public async Task<(string Name, string Path, string Data)> NextChangeAsync()
    {
        while (true)
        {
            var (name, data) = await NextAsync();
            if (name == "keep-alive")
                continue;
            if (name is not ("put" or "patch"))
                return (name, "", data);
            var parsed = JsonNode.Parse(data)!;
            return (name, parsed["path"]!.GetValue<string>(), parsed["data"]?.ToJsonString() ?? "null");
        }
    }

    /// <summary>Reads changes until one carries <paramref name="data"/> at <paramref name="path"/>, and fails when the stream ends first.</summary>
    public async Task WaitForAsync(string path, string data)
    {
        while (true)
        {
            var (name, at, got) = await NextChangeAsync();
            Assert.True(name is "put" or "patch", $"the stream sent {name} while waiting for {data}");
            if (at == path && got == data)
                return;
        }
    }

    public void Dispose()
    {
        _reader.Dispose();
        _response.Dispose();
    }
}
