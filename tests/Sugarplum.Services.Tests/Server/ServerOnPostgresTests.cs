/*
 * Runs the shared server scenarios on PostgreSQL, plus one that needs two server processes on a
 * single database. PostgresFact skips these tests when no PostgreSQL server is configured. Each
 * test gets a fresh database through Backend, which stops the servers before dropping it.
 */
using Sugarplum.Services.Tests.Support;

namespace Sugarplum.Services.Tests.Server;

public sealed class ServerOnPostgresTests
{
    [PostgresFact]
    public Task Two_clients_see_each_others_writes_through_their_streams() => ServerScenarios.TwoClientsSeeEachOthersWrites(postgres: true);

    [PostgresFact]
    public Task A_conditional_write_with_a_stale_tag_is_refused() => ServerScenarios.ConditionalWritesRefuseAStaleTag(postgres: true);

    [PostgresFact]
    public Task No_password_token_or_hash_is_logged_during_sign_up_and_sign_in() => ServerScenarios.NoPasswordIsLoggedDuringSignUpAndSignIn(postgres: true);

    [PostgresFact]
    public Task A_server_killed_mid_writes_loses_no_acknowledged_write() => ServerScenarios.AKillLosesNoAcknowledgedWrite(postgres: true);

    [PostgresFact]
    public async Task Two_server_processes_on_one_database_see_each_others_writes_in_their_streams()
    {
        await using var backend = await Backend.CreateAsync(postgres: true);
        // The two servers get separate data folders but the same connection string, so the
        // database is all they share.
        var east = await backend.StartAsync("east");
        var west = await backend.StartAsync("west");
        using var eastClient = east.Client();
        using var westClient = west.Client();
        // Signed up on one, used on the other: both sign with the key kept in the shared database.
        var me = await eastClient.SignUpAsync("shared@example.com");
        using var eastStream = await eastClient.ListenAsync(me.Uid, me.IdToken);
        using var westStream = await westClient.ListenAsync(me.Uid, me.IdToken);
        // Reading the opening null first proves each stream is connected before anything is
        // written.
        await eastStream.WaitForAsync("/", "null");
        await westStream.WaitForAsync("/", "null");

        await eastClient.PutAsync(me.Uid + "/Name", me.IdToken, "\"east\"");
        await westStream.WaitForAsync("/Name", "\"east\"");
        await westClient.PutAsync(me.Uid + "/Coins", me.IdToken, "7");
        await eastStream.WaitForAsync("/Coins", "7");
        // A value too long for one notification travels through the changes table.
        var note = "\"" + new string('n', 9000) + "\"";
        // The JSON text is 9002 characters with its quotes, above PostgreSQL's default limit of
        // just under 8000 bytes for a NOTIFY payload.
        await westClient.PutAsync(me.Uid + "/Note", me.IdToken, note);
        await eastStream.WaitForAsync("/Note", note);
    }
}
