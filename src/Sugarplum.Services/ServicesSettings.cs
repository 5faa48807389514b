using Sugarplum.Services.Accounts;
using Sugarplum.Services.Promotions;
using Sugarplum.Services.Storage;

namespace Sugarplum.Services;

/// <summary>Everything the services core is started with.</summary>
public sealed record ServicesSettings(StoreSettings Store)
{
    public AccountSettings Accounts { get; init; } = new();

    public PromotionSettings Promotions { get; init; } = new();

    /// <summary>When set, account requests must carry it as "?key="; there is no built-in key.</summary>
    public string? ApiKey { get; init; }

    /// <summary>
    /// Top-level children anyone who reaches the core may read and write without signing in. Only for a core that
    /// runs inside the game, where nobody else can reach it: a shared server has none.
    /// </summary>
    public IReadOnlySet<string> UnguardedChildren { get; init; } = new HashSet<string>(StringComparer.Ordinal);
}
