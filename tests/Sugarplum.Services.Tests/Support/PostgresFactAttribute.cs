namespace Sugarplum.Services.Tests.Support;

/// <summary>A test that needs a PostgreSQL server, named by SUGARPLUM_TEST_POSTGRES; skipped, saying so, when none is.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (string.IsNullOrEmpty(PostgresDatabase.ServerConnection))
            Skip = "No PostgreSQL server: set SUGARPLUM_TEST_POSTGRES to a connection string (.ci/run starts a throwaway one)";
    }
}
