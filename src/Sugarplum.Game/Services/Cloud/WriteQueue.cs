using Microsoft.Extensions.Logging;
using Sugarplum.Game.Services.Client;

namespace Sugarplum.Game.Services.Cloud;

/// <summary>
/// Sends cloud writes one after another in the order they were made. A write that cannot reach the services waits
/// and is tried again, longer between tries up to half a minute, until it goes; one the services refuse is logged
/// and dropped. Nothing here ever blocks the game.
/// </summary>
public sealed class WriteQueue(Reachability reachability, TimeProvider time, ILogger log)
{
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    private readonly object _turn = new();
    private Task _last = Task.CompletedTask;

    /// <summary>
    /// Queues <paramref name="write"/>, which returns whether it reached the account services; <paramref name="remote"/>
    /// says whether it goes there at all (this machine's own services say nothing of the server, reached or not). The
    /// result completes once the write has gone or been refused.
    /// </summary>
    public Task Enqueue(Func<Task<bool>> write, bool remote)
    {
        lock (_turn)
        {
            _last = _last.ContinueWith(_ => SendAsync(write, remote), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
            return _last;
        }
    }

    private async Task SendAsync(Func<Task<bool>> write, bool remote)
    {
        var wait = FirstWait;
        while (true)
        {
            try
            {
                if (await write().ConfigureAwait(false))
                    reachability.Reached();
                return;
            }
            catch (Exception error) when (error is ServicesError { Unreachable: true } or Auth.AuthException { ErrorCode: Auth.AuthError.NetworkRequestFailed })
            {
                if (remote)
                    reachability.Lost();
            }
            catch (ServicesError error)
            {
                log.LogWarning("A cloud write was refused: {Reason}", error.Code);
                return;
            }
            catch (Auth.AuthException error)
            {
                log.LogWarning("A cloud write was dropped: {Reason}", error.Message);
                return;
            }
            await Task.Delay(wait, time).ConfigureAwait(false);
            wait = wait * 2 < LongestWait ? wait * 2 : LongestWait;
        }
    }
}
