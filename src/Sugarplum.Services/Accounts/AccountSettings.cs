namespace Sugarplum.Services.Accounts;

/// <summary>How accounts are kept and checked.</summary>
public sealed record AccountSettings
{
    /// <summary>Names the project in the tokens (their audience); the client libraries send their own, unchecked.</summary>
    public string ProjectId { get; init; } = "sugarplum";

    /// <summary>The key tokens are signed with (at least 32 bytes); null keeps one made at first start in the store.</summary>
    public byte[]? SigningKey { get; init; }

    public int PasswordIterations { get; init; } = PasswordHasher.RecommendedIterations;

    public int SignInsPerAddressPerMinute { get; init; } = 30;

    public int SignInsPerAccountPerMinute { get; init; } = 10;
}
