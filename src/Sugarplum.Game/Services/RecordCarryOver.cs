using Microsoft.Extensions.Logging;
using Sugarplum.Game.Services.Cloud;

namespace Sugarplum.Game.Services;

/// <summary>
/// At the first sign-in the record kept on this machine goes with the player to their account, unless the account
/// already has one (from another machine), which is never overwritten. It goes through the cloud writes' queue, so
/// saves made after the sign-in land after it.
/// </summary>
internal static class RecordCarryOver
{
    public static Task CarryAsync(ServiceDatabase database, string from, string to, ILogger log) =>
        database.Writes.Enqueue(async () =>
        {
            var here = await database.GetReference(from).GetValueAsync().ConfigureAwait(false);
            if (!here.Exists || await database.RouteAsync(to).ConfigureAwait(false) is not var (client, token))
                return false;
            if (await client.GetAsync(to, token).ConfigureAwait(false) != "null")
            {
                log.LogInformation("The account already has a player record; the one kept on this machine stays here");
                return true;
            }
            await client.PutAsync(to, here.GetRawJsonValue()!, token).ConfigureAwait(false);
            log.LogInformation("The player record kept on this machine now goes with the account");
            return true;
        }, remote: true);
}
