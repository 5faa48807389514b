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
    public Task A_server_killed_mid_writes_loses_no_acknowledged_write() => ServerScenarios.AKillLosesNoAcknowledgedWrite(postgres: false);
}
