using System.Collections.Concurrent;

namespace Sugarplum.Services.Accounts;

/// <summary>
/// Limits password attempts (sign-ins and sign-ups) per network address and per account address within a minute
/// window, so a password cannot be guessed at speed from one place or against one account.
/// </summary>
public sealed class SignInThrottle
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);
    private const int PruneAbove = 10_000;

    private readonly int _perAddress;
    private readonly int _perAccount;
    private readonly TimeProvider _time;
    private readonly ConcurrentDictionary<string, Counter> _counters = new(StringComparer.Ordinal);

    public SignInThrottle(int perAddressPerMinute, int perAccountPerMinute, TimeProvider time)
    {
        _perAddress = perAddressPerMinute;
        _perAccount = perAccountPerMinute;
        _time = time;
    }

    /// <summary>Counts one attempt; false when the address or the account has used up its attempts for now.</summary>
    public bool TryAttempt(string networkAddress, string? accountEmail)
    {
        var now = _time.GetUtcNow();
        if (_counters.Count > PruneAbove)
            Prune(now);
        var addressAllowed = Take("net:" + networkAddress, _perAddress, now);
        var accountAllowed = accountEmail is null || Take("acct:" + accountEmail.ToLowerInvariant(), _perAccount, now);
        return addressAllowed && accountAllowed;
    }

    private bool Take(string key, int limit, DateTimeOffset now)
    {
        var counter = _counters.GetOrAdd(key, _ => new Counter());
        lock (counter)
        {
            if (now - counter.WindowStart >= Window)
            {
                counter.WindowStart = now;
                counter.Count = 0;
            }
            counter.Count++;
            return counter.Count <= limit;
        }
    }

    private void Prune(DateTimeOffset now)
    {
        foreach (var (key, counter) in _counters)
        {
            if (now - counter.WindowStart >= Window)
                _counters.TryRemove(key, out _);
        }
    }

    private sealed class Counter
    {
        public DateTimeOffset WindowStart = DateTimeOffset.MinValue;
        public int Count;
    }
}
