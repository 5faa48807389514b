/*
 * Checks the record tree over HTTP: who may reach a path, how writes merge and remove, how tags
 * guard against lost updates, and the limits on size, depth and syntax. Each test signs up an
 * account and works under its uid, since an account's id token opens only the child named by that
 * uid. Most checks write first and then read back, because the stored value, not just the reply,
 * must be right.
 */
using System.Net;
using Sugarplum.Services.Tests.Support;

namespace Sugarplum.Services.Tests.Records;

public sealed class RecordProtocolTests
{
    /// <summary>
    /// Path, whose token to send, and expected status. "own" and "other" stand for uids that are
    /// known only once the accounts exist, and the test puts them in. The empty path is the root,
    /// which would expose every account, so it is refused even with a valid token.
    /// </summary>
    public static TheoryData<string, string?, HttpStatusCode> Access => new()
    {
        { "own", "own", HttpStatusCode.OK },
        { "own/Name", "own", HttpStatusCode.OK },
        { "own", null, HttpStatusCode.Unauthorized },
        { "own", "forged", HttpStatusCode.Unauthorized },
        { "other", "own", HttpStatusCode.Unauthorized },
        { "", "own", HttpStatusCode.Unauthorized },
        { "PLAYER_KEY2", "own", HttpStatusCode.Unauthorized },
    };

    [Theory]
    [MemberData(nameof(Access))]
    public async Task An_accounts_own_child_is_its_alone(string path, string? tokenOf, HttpStatusCode expected)
    {
        await using var harness = await CoreHarness.OpenAsync();
        var own = await harness.Client.SignUpAsync("own@example.com");
        var other = await harness.Client.SignUpAsync("other@example.com");
        var resolved = path.Replace("own", own.Uid).Replace("other", other.Uid);
        // Forging keeps the account's real header and claims and spoils only the end of the
        // signature, so the refusal proves that the signature is checked. A null gives no token at
        // all.
        var token = tokenOf switch { "own" => own.IdToken, "forged" => own.IdToken[..^4] + "AAAA", _ => null };

        var write = await harness.Client.PutAsync(resolved, token, "{\"Coins\":5}");
        var read = await harness.Client.GetAsync(resolved, token);

        // Write and read must agree, so a path cannot be open one way and closed the other.
        Assert.Equal((expected, expected), (write.Status, read.Status));
    }

    [Fact]
    public async Task Puts_patches_and_removals_leave_null_for_what_is_absent()
    {
        await using var harness = await CoreHarness.OpenAsync();
        var me = await harness.Client.SignUpAsync("tree@example.com");

        var before = await harness.Client.GetAsync(me.Uid, me.IdToken);
        await harness.Client.PutAsync(me.Uid, me.IdToken, """{"Name":"vantor","Coins":101,"bag":{"bombs":2}}""");
        // A patch changes only the children it names, and a key with slashes reaches into a nested
        // one. Coins turns from 101 to 7, bag/bombs is removed by its null, bag/lollipops is
        // added, and Name stays as it was. A put would have replaced the whole value.
        await harness.Client.SendAsync(HttpMethod.Patch, me.Uid, me.IdToken, """{"Coins":7,"bag/bombs":null,"bag/lollipops":1}""");
        var patched = await harness.Client.GetAsync(me.Uid, me.IdToken);
        // Putting null removes the value, and reading an absent path answers with the text null
        // and not with an error.
        await harness.Client.PutAsync(me.Uid + "/bag", me.IdToken, "null");
        var emptied = await harness.Client.GetAsync(me.Uid + "/bag", me.IdToken);
        await harness.Client.SendAsync(HttpMethod.Delete, me.Uid, me.IdToken);
        var removed = await harness.Client.GetAsync(me.Uid, me.IdToken);

        Assert.Equal("null", before.Body);
        Assert.Equal("""{"Name":"vantor","Coins":7,"bag":{"lollipops":1}}""", patched.Body);
        Assert.Equal("null", emptied.Body);
        Assert.Equal("null", removed.Body);
    }

    [Fact]
    public async Task A_write_with_a_stale_tag_is_refused_with_the_current_value_and_tag()
    {
        await using var harness = await CoreHarness.OpenAsync();
        var me = await harness.Client.SignUpAsync("tags@example.com");
        // The header asks for the tag. An absent value has one too, which lets a client say "write
        // only if nothing is there yet".
        var absent = await harness.Client.SendAsync(HttpMethod.Get, me.Uid, me.IdToken, null, ("X-Firebase-ETag", "true"));

        var first = await harness.Client.PutAsync(me.Uid, me.IdToken, "{\"Coins\":1}", ("if-match", absent.ETag!), ("X-Firebase-ETag", "true"));
        // The tag still describes the empty state, but Coins is 1 by now, so the write is refused.
        // The refusal brings the current value and tag, and the third write uses that tag to
        // succeed without another read.
        var stale = await harness.Client.PutAsync(me.Uid, me.IdToken, "{\"Coins\":2}", ("if-match", absent.ETag!));
        var fresh = await harness.Client.PutAsync(me.Uid, me.IdToken, "{\"Coins\":3}", ("if-match", stale.ETag!));

        Assert.NotNull(absent.ETag);
        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal((HttpStatusCode.PreconditionFailed, "{\"Coins\":1}", first.ETag), (stale.Status, stale.Body, stale.ETag));
        Assert.Equal(HttpStatusCode.OK, fresh.Status);
        Assert.Equal("{\"Coins\":3}", (await harness.Client.GetAsync(me.Uid, me.IdToken)).Body);
    }

    /// <summary>
    /// 16 * 1024 is 16384. The first row writes 16364 characters, 16366 with the quotes, and fits;
    /// the second, at 16385, is too long even without them.
    /// </summary>
    [Theory]
    [InlineData(16 * 1024 - 20, HttpStatusCode.OK)]
    [InlineData(16 * 1024 + 1, HttpStatusCode.BadRequest)]
    public async Task A_value_holds_at_most_16_kilobytes(int length, HttpStatusCode expected)
    {
        await using var harness = await CoreHarness.OpenAsync();
        var me = await harness.Client.SignUpAsync("big@example.com");

        var reply = await harness.Client.PutAsync(me.Uid + "/note", me.IdToken, "\"" + new string('x', length) + "\"");

        Assert.Equal(expected, reply.Status);
        // A refused write must leave nothing behind, so the read returns null, which is 4
        // characters long. A stored string comes back with its two quotes.
        Assert.Equal(expected == HttpStatusCode.OK ? length + 2 : 4, (await harness.Client.GetAsync(me.Uid + "/note", me.IdToken)).Body.Length);
    }

    /// <summary>
    /// The uid is itself a segment: 31 below it make 32, which is allowed, and 32 make 33.
    /// </summary>
    [Theory]
    [InlineData(31, HttpStatusCode.OK)]
    [InlineData(32, HttpStatusCode.BadRequest)]
    public async Task A_path_has_at_most_32_segments(int below, HttpStatusCode expected)
    {
        await using var harness = await CoreHarness.OpenAsync();
        var me = await harness.Client.SignUpAsync("deep@example.com");
        var path = me.Uid + string.Concat(Enumerable.Repeat("/d", below));

        Assert.Equal(expected, (await harness.Client.PutAsync(path, me.IdToken, "1")).Status);
    }

    [Theory]
    [InlineData("{\"Coins\":")]
    [InlineData("nonsense")]
    public async Task A_body_that_is_not_json_is_refused_and_changes_nothing(string body)
    {
        await using var harness = await CoreHarness.OpenAsync();
        var me = await harness.Client.SignUpAsync("bad@example.com");
        // Stored first so that there is something to lose: a bad body must leave this value in
        // place and not clear or half replace it.
        await harness.Client.PutAsync(me.Uid, me.IdToken, "{\"Coins\":1}");

        var reply = await harness.Client.PutAsync(me.Uid, me.IdToken, body);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("{\"Coins\":1}", (await harness.Client.GetAsync(me.Uid, me.IdToken)).Body);
    }
}
