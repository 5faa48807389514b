/*
 * Checks the change streams of records against an in-process services core whose clock the test
 * moves. Each test opens its own harness, signs up an account, listens with that account's token
 * and reads events in the order they arrive. NextChangeAsync skips keep-alives, so the assertions
 * name only real changes and closing events.
 */
using Sugarplum.Services.Tests.Support;

namespace Sugarplum.Services.Tests.Records;

public sealed class RecordStreamTests
{
    private static readonly TimeSpan RecordStreamKeepAlive = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_stream_starts_with_the_value_and_passes_on_changes_relative_to_its_path()
    {
        await using var harness = await CoreHarness.OpenAsync();
        var me = await harness.Client.SignUpAsync("stream@example.com");
        await harness.Client.PutAsync(me.Uid, me.IdToken, """{"Name":"vantor","Coins":101}""");
        using var whole = await harness.Client.ListenAsync(me.Uid, me.IdToken);
        // Rooted one level deeper than the other stream, so the same write reaches it with the
        // path "/" and only the number as data.
        using var coins = await harness.Client.ListenAsync(me.Uid + "/Coins", me.IdToken);
        Assert.Equal(("put", "/", """{"Name":"vantor","Coins":101}"""), await whole.NextChangeAsync());
        Assert.Equal(("put", "/", "101"), await coins.NextChangeAsync());

        await harness.Client.PutAsync(me.Uid + "/Name", me.IdToken, "\"holly\"");
        await harness.Client.SendAsync(HttpMethod.Patch, me.Uid, me.IdToken, """{"Coins":5}""");
        // A put replaces the whole record, and this one has no Coins, which is why the coins
        // stream ends on "null".
        await harness.Client.PutAsync(me.Uid, me.IdToken, """{"Name":"frost"}""");

        Assert.Equal(("put", "/Name", "\"holly\""), await whole.NextChangeAsync());
        Assert.Equal(("patch", "/", """{"Coins":5}"""), await whole.NextChangeAsync());
        Assert.Equal(("put", "/", """{"Name":"frost"}"""), await whole.NextChangeAsync());
        // The name's change left the coins alone, so their stream heard nothing of it.
        Assert.Equal(("put", "/", "5"), await coins.NextChangeAsync());
        Assert.Equal(("put", "/", "null"), await coins.NextChangeAsync());
    }

    [Fact]
    public async Task A_stream_says_auth_revoked_when_its_token_runs_out()
    {
        await using var harness = await CoreHarness.OpenAsync();
        var me = await harness.Client.SignUpAsync("expiry@example.com");
        using var stream = await harness.Client.ListenAsync(me.Uid, me.IdToken);
        await stream.NextChangeAsync();

        // Moves only the fake clock past the token's life; no real time passes.
        harness.Time.Advance(TimeSpan.FromMinutes(61));
        // The stream may have set its next wait just as the clock jumped; moving the clock on wakes it all the same.
        var next = stream.NextChangeAsync();
        // At most 300 rounds of 100 real milliseconds, about the 30 seconds NextAsync itself
        // waits, each moving the fake clock another 30 seconds.
        for (var nudge = 0; nudge < 300 && !next.IsCompleted; nudge++)
        {
            await Task.WhenAny(next, Task.Delay(TimeSpan.FromMilliseconds(100)));
            harness.Time.Advance(RecordStreamKeepAlive);
        }

        Assert.Equal("auth_revoked", (await next).Name);
        // After the revocation the server closes the response, so the reader meets the end of the
        // stream instead of another event.
        await Assert.ThrowsAsync<EndOfStreamException>(stream.NextAsync);
    }

    [Fact]
    public async Task A_stream_is_cancelled_when_the_services_stop()
    {
        await using var harness = await CoreHarness.OpenAsync();
        var me = await harness.Client.SignUpAsync("stop@example.com");
        using var stream = await harness.Client.ListenAsync(me.Uid, me.IdToken);
        await stream.NextChangeAsync();

        harness.Core.StopStreams();

        Assert.Equal("cancel", (await stream.NextChangeAsync()).Name);
    }
}
