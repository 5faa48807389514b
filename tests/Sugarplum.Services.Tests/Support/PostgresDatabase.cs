using Npgsql;

namespace Sugarplum.Services.Tests.Support;

/// <summary>A fresh database of its own on the test PostgreSQL server, dropped afterwards, so tests never see each other's data.</summary>
public sealed class PostgresDatabase : IAsyncDisposable
{
    private readonly string _name;

    private PostgresDatabase(string name, string connection)
    {
        _name = name;
        Connection = connection;
    }

    public static string? ServerConnection => Environment.GetEnvironmentVariable("SUGARPLUM_TEST_POSTGRES");

    public string Connection { get; }

    public static async Task<PostgresDatabase> CreateAsync()
    {
        var name = "sugarplum_test_" + Guid.NewGuid().ToString("N");
        await using (var server = new NpgsqlConnection(ServerConnection))
        {
            await server.OpenAsync();
            // The name is made here from a GUID's hexadecimal digits; no outside text reaches this statement.
            await using var create = new NpgsqlCommand($"CREATE DATABASE {name};", server);
            await create.ExecuteNonQueryAsync();
        }
        return new PostgresDatabase(name, new NpgsqlConnectionStringBuilder(ServerConnection) { Database = name }.ToString());
    }

    public async ValueTask DisposeAsync()
    {
        NpgsqlConnection.ClearAllPools();
        await using var server = new NpgsqlConnection(ServerConnection);
        await server.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {_name} WITH (FORCE);", server);
        await drop.ExecuteNonQueryAsync();
    }
}
