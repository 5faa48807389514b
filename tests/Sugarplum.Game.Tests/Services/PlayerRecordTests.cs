/*
 * Checks how the player's record travels between the game and the stores behind it: the machine's
 * own and, when shared, a server's. Each test opens a ServicesHarness, acts on the game through
 * OnGameThread or writes as another client, then waits with Until for the result to appear. Stored
 * text and revision numbers are compared, the latter to prove that nothing was written. Since an
 * absent write cannot be waited for, WriteMarkerAsync sends one known write through the same queue
 * and the revision must have risen by exactly one.
 */
using Sugarplum.Game.Services;

namespace Sugarplum.Game.Tests.Services;

public sealed class PlayerRecordTests
{
    /// <summary>
    /// Compared with the stored text character by character, so property order and spacing count.
    /// </summary>
    private const string Placeholder = """{"Name":"vantor","Coins":101}""";

    [Fact]
    public async Task A_first_run_with_no_record_writes_the_placeholder_and_takes_it_back()
    {
        await using var harness = await ServicesHarness.OpenAsync();

        // The name reaches the player only through a report from the store, so this waits for the
        // whole round trip and not just for the write.
        harness.Until(() => harness.Player.Name == "vantor", "the placeholder to come back");

        Assert.Equal(Placeholder, await ServicesHarness.StoredAsync(harness.Machine, OnlineServices.MachineChild));
        Assert.Equal(new PlayerData("vantor", 101), harness.Saves.LastPlayerData);
        Assert.Equal(101, harness.Player.Coins);
    }

    [Fact]
    public async Task A_record_changed_by_another_client_reaches_the_game_and_nothing_is_written_back()
    {
        await using var harness = await ServicesHarness.OpenAsync();
        harness.Until(() => harness.Player.Name == "vantor", "the placeholder");

        await ServicesHarness.WriteAsOtherClientAsync(harness.Machine, OnlineServices.MachineChild, """{"Name":"frost","Coins":7}""");
        harness.Until(() => harness.Player.Coins == 7, "the other client's record");
        // Taken before the marker goes out, because the marker is a record of its own and could
        // replace the last reported one.
        var reported = harness.Saves.LastPlayerData;
        var afterOther = await ServicesHarness.RevisionAsync(harness.Machine, OnlineServices.MachineChild);
        await WriteMarkerAsync(harness);

        Assert.Equal(new PlayerData("frost", 7), reported);
        // Writes go out in order, so an echo of the other client's record would have landed before the marker.
        Assert.Equal(afterOther + 1, await ServicesHarness.RevisionAsync(harness.Machine, OnlineServices.MachineChild));
    }

    [Fact]
    public async Task Saving_a_record_equal_to_the_last_reported_one_writes_nothing()
    {
        await using var harness = await ServicesHarness.OpenAsync();
        harness.Until(() => harness.Player.Name == "vantor", "the placeholder");
        var before = await ServicesHarness.RevisionAsync(harness.Machine, OnlineServices.MachineChild);

        // Same name and coins as the record last reported, so the save is skipped and the marker
        // accounts for the single new revision.
        harness.OnGameThread(() => harness.Saves.SavePlayer(new PlayerData("vantor", 101)));
        await WriteMarkerAsync(harness);

        Assert.Equal(before + 1, await ServicesHarness.RevisionAsync(harness.Machine, OnlineServices.MachineChild));
    }

    [Fact]
    public async Task After_a_sign_in_saves_go_to_the_users_child_while_reports_still_come_from_the_first_one()
    {
        await using var harness = await ServicesHarness.OpenAsync();
        harness.Until(() => harness.Player.Name == "vantor", "the placeholder");
        harness.SignInThroughForm("holly@example.com", "Holly");
        // The key under which saves go changes from the machine's child to the account's id, which
        // is how the sign-in is noticed here.
        harness.Until(() => harness.Saves.PLAYER_KEY != OnlineServices.MachineChild, "the sign-in");
        var uid = harness.Saves.PLAYER_KEY;
        // The sign-in names the player after the account, and that change is saved under the account.
        harness.Until(() => Stored(harness, uid) == """{"Name":"Holly","Coins":101}""", "the named record under the account");

        // Written to the machine's child although saves now go to the account, to show that the
        // game still listens there.
        await ServicesHarness.WriteAsOtherClientAsync(harness.Machine, OnlineServices.MachineChild, """{"Name":"frost","Coins":5}""");
        harness.Until(() => harness.Player.Coins == 5, "a report from the first child");

        Assert.Equal("frost", harness.Player.Name);
        // The reported record equals the last report, so the player's change it caused writes nothing to the account.
        Assert.Equal("""{"Name":"Holly","Coins":101}""", await ServicesHarness.StoredAsync(harness.Machine, uid));
    }

    [Fact]
    public async Task On_a_shared_server_nothing_goes_there_before_a_sign_in_and_the_machines_record_is_carried_over_at_the_first()
    {
        await using var harness = await ServicesHarness.OpenAsync(shared: true);
        // Without a sign-in the placeholder can only have come from this machine's store, as the
        // checks on the server below confirm.
        harness.Until(() => harness.Player.Name == "vantor", "the placeholder on this machine");

        harness.SignInThroughForm("frost@example.com");
        harness.Until(() => harness.Saves.PLAYER_KEY != OnlineServices.MachineChild, "the sign-in");
        var uid = harness.Saves.PLAYER_KEY;
        harness.Until(() => harness.Lines.Contains("The player record kept on this machine now goes with the account"), "the carry-over");

        // The record is on the server under the account. The machine's child never appeared there,
        // and the machine has nothing under the account's id.
        Assert.Equal(Placeholder, await ServicesHarness.StoredAsync(harness.Server, uid));
        Assert.Null(await ServicesHarness.StoredAsync(harness.Server, OnlineServices.MachineChild));
        Assert.Null(await ServicesHarness.StoredAsync(harness.Machine, uid));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_server_out_of_reach_or_failing_is_said_once_and_the_waiting_writes_go_when_it_is_back(bool failing)
    {
        await using var harness = await ServicesHarness.OpenAsync(shared: true);
        // The account exists before the game signs in, so the form is used to sign in and not to
        // create one.
        var uid = await harness.SignUpOnServerAsync("away@example.com");
        harness.Until(() => harness.Auth.auth is not null, "the account service's set-up");
        harness.SignInThroughForm("away@example.com", create: false);
        harness.Until(() => harness.Saves.PLAYER_KEY == uid, "the sign-in");

        // One run cuts the server off, the other leaves it there but failing; the game must treat
        // both alike.
        harness.ServerDown = !failing;
        harness.ServerFailing = failing;
        // Two saves while the server is away: both wait, and the record that ends up stored must
        // be the later one, with 2 coins.
        harness.OnGameThread(() => harness.Saves.SavePlayer(new PlayerData("away", 1)));
        harness.OnGameThread(() => harness.Saves.SavePlayer(new PlayerData("away", 2)));
        harness.Until(() => harness.Lines.Any(line => line.Contains("cannot be reached", StringComparison.Ordinal)), "the line saying the server is out of reach");
        // Leaves time for further tries, which would repeat the message if each failure were
        // reported.
        harness.Game.Seconds(10);
        harness.ServerDown = harness.ServerFailing = false;
        harness.Until(() => Stored(harness, uid, harness.Server) == """{"Name":"away","Coins":2}""", "the waiting writes");

        // Written as a plain truth so that a failure prints all the log lines instead of just a
        // count.
        Assert.True(harness.Lines.Count(line => line.Contains("cannot be reached", StringComparison.Ordinal)) == 1, string.Join("\n", harness.Lines));
        Assert.Contains(harness.Lines, line => line.Contains("are back", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Erasing_the_save_removes_the_child_and_it_no_longer_exists()
    {
        await using var harness = await ServicesHarness.OpenAsync();
        harness.Until(() => harness.Player.Name == "vantor", "the placeholder");
        // Asked on the thread pool and before erasing, so that the later false is known to come
        // from the removal.
        var before = await Task.Run(harness.Saves.SaveExists);

        harness.OnGameThread(harness.Saves.EraseSave);
        harness.Until(() => Stored(harness, OnlineServices.MachineChild) is null, "the removal");

        Assert.True(before);
        Assert.False(await Task.Run(harness.Saves.SaveExists));
        Assert.Null(await Task.Run(harness.Saves.LoadPlayer));
    }

    /// <summary>Saves a record no one else writes and waits until it is stored: every write queued before it has landed too.</summary>
    private static async Task WriteMarkerAsync(ServicesHarness harness)
    {
        // Unlike any other record in these tests, so the save cannot be skipped as equal to the
        // last reported one.
        var marker = new PlayerData("marker", 999);
        // Goes through the player and not straight to the saves, so the write is the one that a
        // change of the player causes.
        harness.OnGameThread(() => harness.Player.UpdatePlayer(marker));
        harness.Until(() => Stored(harness, OnlineServices.MachineChild) == marker.ToJson(), "the marker write");
        await Task.CompletedTask;
    }

    /// <summary>Read on the thread pool, so the wait never holds the thread the read would go on with.</summary>
    private static string? Stored(ServicesHarness harness, string child, Sugarplum.Services.ServicesCore? core = null) =>
        Task.Run(() => ServicesHarness.StoredAsync(core ?? harness.Machine, child)).GetAwaiter().GetResult();
}
