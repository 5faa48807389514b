using System.Globalization;
using Sugarplum.Services;
using Sugarplum.Services.Accounts;
using Sugarplum.Services.Storage;

namespace Sugarplum.Server;

/// <summary>
/// Reads the server's settings from its configuration (appsettings.json, environment, command line):
/// "data-dir", "Storage:Provider" ("Sqlite" or "Postgres"), "ConnectionStrings:Postgres", "Auth:ApiKey",
/// "Auth:SigningKey" (base64), "Auth:ProjectId", "Auth:PasswordIterations" and the sign-in limits.
/// </summary>
internal static class ServerSettings
{
    public static ServicesSettings Read(IConfiguration configuration)
    {
        var dataDirectory = Path.GetFullPath(configuration["data-dir"] ?? configuration["DataDir"] ?? "sugarplum-data");
        var provider = configuration["Storage:Provider"] ?? "Sqlite";
        StoreSettings store = provider.ToUpperInvariant() switch
        {
            "SQLITE" => StoreSettings.Sqlite(Path.Combine(dataDirectory, "services.db")),
            "POSTGRES" or "POSTGRESQL" => StoreSettings.Postgres(configuration.GetConnectionString("Postgres")
                ?? throw new InvalidOperationException("Storage:Provider is Postgres but ConnectionStrings:Postgres is not set")),
            _ => throw new InvalidOperationException($"Storage:Provider must be Sqlite or Postgres, not {provider}"),
        };
        var defaults = new AccountSettings();
        var signingKey = configuration["Auth:SigningKey"];
        return new ServicesSettings(store)
        {
            ApiKey = string.IsNullOrEmpty(configuration["Auth:ApiKey"]) ? null : configuration["Auth:ApiKey"],
            Accounts = new AccountSettings
            {
                ProjectId = configuration["Auth:ProjectId"] ?? defaults.ProjectId,
                SigningKey = string.IsNullOrEmpty(signingKey) ? null : Convert.FromBase64String(signingKey),
                PasswordIterations = Number(configuration, "Auth:PasswordIterations", defaults.PasswordIterations),
                SignInsPerAddressPerMinute = Number(configuration, "Auth:SignInsPerAddressPerMinute", defaults.SignInsPerAddressPerMinute),
                SignInsPerAccountPerMinute = Number(configuration, "Auth:SignInsPerAccountPerMinute", defaults.SignInsPerAccountPerMinute),
            },
        };
    }

    private static int Number(IConfiguration configuration, string key, int fallback) =>
        configuration[key] is { Length: > 0 } text ? int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture) : fallback;
}
