using Sugarplum.Services.Tests.Support;

namespace Sugarplum.Services.Tests.Server;

/// <summary>Where a test's server keeps its data: a scratch folder with SQLite, or a fresh PostgreSQL database; servers started again find the same data.</summary>
public sealed class Backend : IAsyncDisposable
{
    private readonly PostgresDatabase? _postgres;
    private readonly List<ServerProcess> _servers = [];

    private Backend(string folder, PostgresDatabase? postgres)
    {
        Folder = folder;
        _postgres = postgres;
    }

    public string Folder { get; }

    public static async Task<Backend> CreateAsync(bool postgres) =>
        new(Directory.CreateTempSubdirectory("sugarplum-server-").FullName, postgres ? await PostgresDatabase.CreateAsync() : null);

    /// <summary>Starts a server on this data; a second call while the first runs starts a second process (PostgreSQL only).</summary>
    public async Task<ServerProcess> StartAsync(string dataDirectory = "data")
    {
        var server = await ServerProcess.StartAsync(Path.Combine(Folder, dataDirectory), _postgres?.Connection);
        _servers.Add(server);
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var server in _servers)
            await server.DisposeAsync();
        if (_postgres is not null)
            await _postgres.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }
}
