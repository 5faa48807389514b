using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Sugarplum.Services.Accounts;

/// <summary>
/// Passwords as salted PBKDF2-SHA256 hashes, written "pbkdf2-sha256$iterations$salt$hash" so each hash keeps the
/// count it was made with and an older hash still checks after the count is raised. Hashing is slow on purpose; at
/// most one hash per core runs at a time, so a burst of sign-ins cannot starve the server's other work.
/// </summary>
public sealed class PasswordHasher
{
    /// <summary>The count recommended today for PBKDF2 with SHA-256.</summary>
    public const int RecommendedIterations = 600_000;

    private const string Scheme = "pbkdf2-sha256";
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    private readonly int _iterations;
    private readonly SemaphoreSlim _cores = new(Environment.ProcessorCount, Environment.ProcessorCount);
    private readonly Lazy<string> _decoy;

    public PasswordHasher(int iterations = RecommendedIterations)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(iterations, 1);
        _iterations = iterations;
        _decoy = new Lazy<string>(() => Make("decoy password"));
    }

    public async Task<string> HashAsync(string password)
    {
        await _cores.WaitAsync();
        try
        {
            return Make(password);
        }
        finally
        {
            _cores.Release();
        }
    }

    /// <summary>
    /// Whether <paramref name="password"/> matches <paramref name="stored"/>; with no stored hash (no such account)
    /// a decoy is checked instead, so the answer takes as long either way.
    /// </summary>
    public async Task<bool> VerifyAsync(string password, string? stored)
    {
        await _cores.WaitAsync();
        try
        {
            var matches = Check(password, stored ?? _decoy.Value);
            return stored is not null && matches;
        }
        finally
        {
            _cores.Release();
        }
    }

    private string Make(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, _iterations, HashAlgorithmName.SHA256, HashBytes);
        return string.Join('$', Scheme, _iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    private static bool Check(string password, string stored)
    {
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != Scheme || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var iterations) || iterations < 1)
            return false;
        byte[] salt, expected;
        try
        {
            salt = Convert.FromBase64String(parts[2]);
            expected = Convert.FromBase64String(parts[3]);
        }
        catch (FormatException)
        {
            return false;
        }
        var actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }
}
