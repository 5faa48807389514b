/*
 * Runs the shared server scenarios on SQLite in a scratch folder, where they need no outside
 * database, and adds a check of silent writes over real HTTP.
 */
using System.Net;

namespace Sugarplum.Services.Tests.Server;

public sealed class ServerOnSqliteTests
{
    [Fact]
    public Task Two_clients_see_each_others_writes_through_their_streams() => ServerScenarios.TwoClientsSeeEachOthersWrites(postgres: false);

    [Fact]
    public Task A_conditional_write_with_a_stale_tag_is_refused() => ServerScenarios.ConditionalWritesRefuseAStaleTag(postgres: false);

    [Fact]
    public Task No_password_token_or_hash_is_logged_during_sign_up_and_sign_in() => ServerScenarios.NoPasswordIsLoggedDuringSignUpAndSignIn(postgres: false);

    [Fact]
    public async Task Silent_writes_answer_204_with_no_body_and_the_connection_serves_the_next_request()
    {
        // Needs the real server process, because reusing a connection after a bodiless answer
        // happens only over a socket.
        await using var backend = await Backend.CreateAsync(postgres: false);
        var server = await backend.StartAsync();
        using var client = server.Client();
        var me = await client.SignUpAsync("silent@example.com");

        var answers = new List<(HttpStatusCode, string)>();
        for (var coins = 1; coins <= 3; coins++)
        {
            // Goes through the raw HttpClient because SendAsync builds its own query and has no
            // place for print=silent.
            using var response = await client.Http.PutAsync($"{me.Uid}.json?print=silent&auth={me.IdToken}", new StringContent($"{{\"Coins\":{coins}}}"));
            answers.Add((response.StatusCode, await response.Content.ReadAsStringAsync()));
        }

        Assert.All(answers, answer => Assert.Equal((HttpStatusCode.NoContent, ""), answer));
        // The loop wrote 1, 2 and 3, so reading 3 back shows that the silent writes were stored
        // and not just answered.
        Assert.Equal("{\"Coins\":3}", (await client.GetAsync(me.Uid, me.IdToken)).Body);
        Assert.DoesNotContain(server.Output, line => line.Contains("unhandled exception", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public Task A_server_killed_mid_writes_loses_no_acknowledged_write() => ServerScenarios.AKillLosesNoAcknowledgedWrite(postgres: false);
}
