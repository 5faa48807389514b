using Sugarplum.Services.Accounts;
using Sugarplum.Services.Storage;

namespace Sugarplum.Services;

/// <summary>Everything the services core is started with.</summary>
public sealed record ServicesSettings(StoreSettings Store)
{
    public AccountSettings Accounts { get; init; } = new();

    /// <summary>When set, account requests must carry it as "?key="; there is no built-in key.</summary>
    public string? ApiKey { get; init; }
}
