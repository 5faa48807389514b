/*
 * Holds the scenarios that the SQLite and PostgreSQL test classes both run, with a flag choosing
 * the store. Each one creates a Backend, starts a real server process on it and talks to it
 * through RestClient over HTTP. They cover streams between clients, conditional writes, secrets in
 * the log and survival of a sudden kill. Backend is disposed last, after the clients and streams,
 * and takes its servers and data with it.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Sugarplum.Services.Tests.Server;

/// <summary>What the real server is shown to do, on whichever store the test picks.</summary>
internal static class ServerScenarios
{
    public static async Task TwoClientsSeeEachOthersWrites(bool postgres)
    {
        await using var backend = await Backend.CreateAsync(postgres);
        var server = await backend.StartAsync();
        using var first = server.Client();
        using var second = server.Client();
        var me = await first.SignUpAsync("two-devices@example.com");
        using var firstStream = await first.ListenAsync(me.Uid, me.IdToken);
        using var secondStream = await second.ListenAsync(me.Uid, me.IdToken);
        // A new account has no record, so each stream opens with null; consuming it here means the
        // waits below can match only later writes.
        await firstStream.WaitForAsync("/", "null");
        await secondStream.WaitForAsync("/", "null");

        await first.PutAsync(me.Uid, me.IdToken, """{"Name":"vantor","Coins":101}""");
        await secondStream.WaitForAsync("/", """{"Name":"vantor","Coins":101}""");
        // A patch arrives as sent, with just the changed child, while the final read shows it
        // merged with the Name that was already there.
        await second.SendAsync(HttpMethod.Patch, me.Uid, me.IdToken, """{"Coins":150}""");
        await firstStream.WaitForAsync("/", """{"Coins":150}""");

        Assert.Equal("""{"Name":"vantor","Coins":150}""", (await first.GetAsync(me.Uid, me.IdToken)).Body);
    }

    public static async Task ConditionalWritesRefuseAStaleTag(bool postgres)
    {
        await using var backend = await Backend.CreateAsync(postgres);
        var server = await backend.StartAsync();
        using var first = server.Client();
        using var second = server.Client();
        var me = await first.SignUpAsync("tags@example.com");
        await first.PutAsync(me.Uid, me.IdToken, "{\"Coins\":1}");
        // The read asks for the record's tag with a request header; the tag stands for the value
        // {"Coins":1}.
        var seen = await first.SendAsync(HttpMethod.Get, me.Uid, me.IdToken, null, ("X-Firebase-ETag", "true"));

        // Changes the record behind the first client's back, which makes the tag in seen out of
        // date.
        await second.PutAsync(me.Uid, me.IdToken, "{\"Coins\":2}");
        var stale = await first.PutAsync(me.Uid, me.IdToken, "{\"Coins\":3}", ("if-match", seen.ETag!));
        // The refusal carries the current value and its tag, so the client can try again without
        // another read: the answer to the failed write of 3 shows 2, and its tag lets 3 through.
        var retried = await first.PutAsync(me.Uid, me.IdToken, "{\"Coins\":3}", ("if-match", stale.ETag!));

        Assert.Equal((HttpStatusCode.PreconditionFailed, "{\"Coins\":2}"), (stale.Status, stale.Body));
        Assert.Equal(HttpStatusCode.OK, retried.Status);
    }

    public static async Task NoPasswordIsLoggedDuringSignUpAndSignIn(bool postgres)
    {
        await using var backend = await Backend.CreateAsync(postgres);
        var server = await backend.StartAsync();
        using var client = server.Client();
        const string password = "Pa55word-never-logged";

        var me = await client.SignUpAsync("secret@example.com", password);
        // The wrong password contains the right one, so a log line quoting the failed attempt
        // would also trip the search below.
        var (refused, _) = await client.AccountAsync("signInWithPassword", new JsonObject { ["email"] = "secret@example.com", ["password"] = password + "x" });
        await client.PutAsync(me.Uid, me.IdToken, "{\"Coins\":1}");
        var (status, _) = await client.AccountAsync("signInWithPassword", new JsonObject { ["email"] = "secret@example.com", ["password"] = password });
        // The server logs in order, so once the last sign-in's line is read, so is everything before it.
        await server.WaitForOutputAsync(line => line.Contains($"Account {me.Uid} signed in", StringComparison.Ordinal));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.BadRequest), (status, refused));
        // Searches the whole output, which the server writes at Trace level, for the password,
        // both tokens and the name of the hash scheme.
        Assert.All(server.Output, line =>
        {
            Assert.DoesNotContain(password, line, StringComparison.Ordinal);
            Assert.DoesNotContain(me.IdToken, line, StringComparison.Ordinal);
            Assert.DoesNotContain(me.RefreshToken, line, StringComparison.Ordinal);
            Assert.DoesNotContain("pbkdf2", line, StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// Writers put counting values as fast as they are acknowledged; the server is killed mid-writes and started
    /// again, and every writer's value is at least the last one it was told was written (and no more than it sent).
    /// </summary>
    public static async Task AKillLosesNoAcknowledgedWrite(bool postgres)
    {
        const int writers = 8;
        // Counted over all the writers together, so about 50 each, though a fast writer may have
        // more.
        const int acknowledgedBeforeKill = 400;
        await using var backend = await Backend.CreateAsync(postgres);
        var server = await backend.StartAsync();
        using var setup = server.Client();
        var me = await setup.SignUpAsync("crash@example.com");
        var acknowledged = new int[writers];
        var sent = new int[writers];
        var total = 0;
        // Continuations run asynchronously so that the writer which completes this goes on writing
        // instead of running the kill inside its own loop.
        var enough = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var writing = Enumerable.Range(0, writers).Select(writer => Task.Run(async () =>
        {
            using var client = server.Client();
            for (var value = 1; ; value++)
            {
                // Recorded before the request leaves, since a write may be stored even though its
                // answer is lost in the kill.
                sent[writer] = value;
                try
                {
                    var reply = await client.PutAsync($"{me.Uid}/w{writer}", me.IdToken, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    if (reply.Status != HttpStatusCode.OK)
                        return;
                }
                catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException)
                {
                    // The kill breaks requests in flight, and that is how a writer's endless loop
                    // is meant to finish.
                    return;
                }
                // Reached only after an OK, so this never runs ahead of what the server confirmed.
                // Each writer touches only its own slot, so the arrays need no lock.
                acknowledged[writer] = value;
                // The atomic increment gives each count to one writer, so exactly one of them sees
                // 400. The others keep writing, which leaves requests in flight when the kill
                // comes.
                if (Interlocked.Increment(ref total) == acknowledgedBeforeKill)
                    enough.TrySetResult();
            }
        })).ToArray();

        await enough.Task.WaitAsync(TimeSpan.FromMinutes(3));
        server.Kill();
        // The counters are read only after every writer has ended, so they no longer change.
        await Task.WhenAll(writing).WaitAsync(TimeSpan.FromMinutes(2));
        // Uses the same default data folder and database as the killed server. The token from
        // before the kill is used again below, so it must still be accepted.
        var restarted = await backend.StartAsync();
        using var reader = restarted.Client();
        var stored = JsonNode.Parse((await reader.GetAsync(me.Uid, me.IdToken)).Body)!.AsObject();

        for (var writer = 0; writer < writers; writer++)
        {
            var value = stored[$"w{writer}"]!.GetValue<int>();
            // If a writer had 50 acknowledged and had sent 51, both 50 and 51 pass: 49 would be a
            // lost write, 52 one that was never made.
            Assert.InRange(value, acknowledged[writer], sent[writer]);
        }
    }
}
