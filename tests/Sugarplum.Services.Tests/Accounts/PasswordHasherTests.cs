/*
 * Checks that PasswordHasher verifies a password with the iteration count written in the stored
 * hash, not its own, and answers false rather than throwing when that hash is missing or damaged.
 */
using Sugarplum.Services.Accounts;

namespace Sugarplum.Services.Tests.Accounts;

public sealed class PasswordHasherTests
{
    [Fact]
    public async Task A_hash_made_at_one_count_still_checks_after_the_count_changes()
    {
        var stored = await new PasswordHasher(2000).HashAsync("north-pole");
        var raised = new PasswordHasher(5000);

        Assert.True(await raised.VerifyAsync("north-pole", stored));
        Assert.False(await raised.VerifyAsync("south-pole", stored));
        Assert.StartsWith("pbkdf2-sha256$2000$", stored, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers null, empty, a zero count, a salt that is not Base64 and an unknown scheme.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("pbkdf2-sha256$0$AAAA$AAAA")]
    [InlineData("pbkdf2-sha256$1000$not base64$AAAA")]
    [InlineData("md5$1$x$y")]
    public async Task No_stored_hash_or_a_damaged_one_never_matches(string? stored)
    {
        Assert.False(await new PasswordHasher(1000).VerifyAsync("anything", stored));
    }

}
