using Microsoft.Extensions.Logging;
using Sugarplum.Game.Services.Cloud;

namespace Sugarplum.Game.Services;

/// <summary>
/// At the first sign-in the record kept on this machine goes with the player to their account, unless the account
/// already has one (from another machine), which is never overwritten.
/// </summary>
internal static class RecordCarryOver
{
    public static async Task CarryAsync(ServiceDatabase database, string from, string to, ILogger log)
    {
        try
        {
            var here = await database.GetReference(from).GetValueAsync().ConfigureAwait(false);
            if (!here.Exists)
                return;
            var there = await database.GetReference(to).GetValueAsync().ConfigureAwait(false);
            if (there.Exists)
            {
                log.LogInformation("The account already has a player record; the one kept on this machine stays here");
                return;
            }
            await database.GetReference(to).SetRawJsonValueAsync(here.GetRawJsonValue()!).ConfigureAwait(false);
            log.LogInformation("The player record kept on this machine now goes with the account");
        }
        catch (Exception error) when (error is Client.ServicesError or Auth.AuthException)
        {
            log.LogWarning("The player record kept on this machine could not be carried over to the account: {Reason}", error.Message);
        }
    }
}
