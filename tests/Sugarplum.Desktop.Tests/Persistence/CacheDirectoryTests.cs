/*
 * Checks that the cache folder comes from XDG_CACHE_HOME only when that is an absolute path, and
 * otherwise from .cache under HOME; variables are passed in as a lookup, so the process
 * environment stays unchanged.
 */
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Desktop.Tests.Persistence;

public sealed class CacheDirectoryTests
{
    [Theory]
    [InlineData("/xdg/cache", "/xdg/cache/sugarplum")]
    [InlineData("relative/cache", "/home/player/.cache/sugarplum")]
    [InlineData("", "/home/player/.cache/sugarplum")]
    [InlineData(null, "/home/player/.cache/sugarplum")]
    public void The_cache_folder_follows_XDG_CACHE_HOME_then_the_home_folder(string? cacheHome, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cacheHome, ["HOME"] = "/home/player" };

        Assert.Equal(expected, CacheDirectory.Resolve(name => environment.GetValueOrDefault(name)));
    }
}
