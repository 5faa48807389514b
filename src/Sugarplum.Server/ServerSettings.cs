/*
 * Builds the ServicesSettings that Program needs before it opens the services and starts to
 * listen. Read picks the store first, then fills the account and promotion settings, taking a
 * default for what the configuration leaves out. A value that is present but unusable throws, so a
 * mistyped setting stops the server at startup instead of being replaced by its default.
 */
using System.Globalization;
using Sugarplum.Services;
using Sugarplum.Services.Accounts;
using Sugarplum.Services.Promotions;
using Sugarplum.Services.Storage;

namespace Sugarplum.Server;

/// <summary>
/// Reads the server's settings from its configuration (appsettings.json, environment, command line):
/// "data-dir", "Storage:Provider" ("Sqlite" or "Postgres"), "ConnectionStrings:Postgres", "Auth:ApiKey",
/// "Auth:SigningKey" (base64), "Auth:ProjectId", "Auth:PasswordIterations", the sign-in limits, and the promotions' fill
/// rate, keeping times and request allowance ("Promotions:...").
/// </summary>
internal static class ServerSettings
{
    public static ServicesSettings Read(IConfiguration configuration)
    {
        // "data-dir" wins over "DataDir", and a relative path is resolved against the process's
        // working directory. Only the Sqlite store uses the result.
        var dataDirectory = Path.GetFullPath(configuration["data-dir"] ?? configuration["DataDir"] ?? "sugarplum-data");
        var provider = configuration["Storage:Provider"] ?? "Sqlite";
        // Upper-casing makes the provider's name case-insensitive. The Postgres connection string
        // is looked up only in its own arm, so a Sqlite server runs without one.
        StoreSettings store = provider.ToUpperInvariant() switch
        {
            "SQLITE" => StoreSettings.Sqlite(Path.Combine(dataDirectory, "services.db")),
            "POSTGRES" or "POSTGRESQL" => StoreSettings.Postgres(configuration.GetConnectionString("Postgres")
                ?? throw new InvalidOperationException("Storage:Provider is Postgres but ConnectionStrings:Postgres is not set")),
            _ => throw new InvalidOperationException($"Storage:Provider must be Sqlite or Postgres, not {provider}"),
        };
        // Fresh instances are made only to read their defaults, which keeps those values in the
        // settings classes and not repeated here.
        var defaults = new AccountSettings();
        var promotions = new PromotionSettings();
        var signingKey = configuration["Auth:SigningKey"];
        // An empty ApiKey or SigningKey counts as unset and becomes null, while a SigningKey that
        // isn't valid base64 throws. ProjectId falls back only when its key is missing, so an
        // empty one is kept.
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
            Promotions = new PromotionSettings
            {
                FillRate = configuration["Promotions:FillRate"] is { Length: > 0 } fill
                    ? double.Parse(fill, NumberStyles.Float, CultureInfo.InvariantCulture) : promotions.FillRate,
                EventDays = Number(configuration, "Promotions:EventDays", promotions.EventDays),
                FeedbackDays = Number(configuration, "Promotions:FeedbackDays", promotions.FeedbackDays),
                ClaimDays = Number(configuration, "Promotions:ClaimDays", promotions.ClaimDays),
                RequestsPerAddressPerMinute = Number(configuration, "Promotions:RequestsPerAddressPerMinute", promotions.RequestsPerAddressPerMinute),
            },
        };
    }

    /// <summary>
    /// A missing or empty value gives the fallback. NumberStyles.None takes digits alone: "30"
    /// gives 30 and "0" gives 0, but "-1", " 30" and "1,000" throw, as does a number too large for
    /// an int.
    /// </summary>
    private static int Number(IConfiguration configuration, string key, int fallback) =>
        configuration[key] is { Length: > 0 } text ? int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture) : fallback;
}
