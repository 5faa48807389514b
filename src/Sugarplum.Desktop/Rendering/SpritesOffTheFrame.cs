using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Makes the sprites a frame asks for that no size step was made of ahead (a dialog's card the screen's preparation
/// could not see, say) on a thread of its own, so the frame that met them neither waits for them nor allocates their
/// pixels; a later frame takes them in. The thread is made with the window's resources and sleeps until asked, so
/// asking and taking allocate nothing on the window's thread, whatever the thread pool is doing.
/// </summary>
internal sealed class SpritesOffTheFrame : IDisposable
{
    // Room for the sprites a screen's dialogs can ask for before the first of them is made.
    private const int Room = 64;

    private readonly SpritePixels _pixels;
    private readonly ILogger _log;
    private readonly HashSet<SpriteKey> _asked = new(Room);
    private readonly ConcurrentQueue<SpriteKey> _toMake = new();
    private readonly ConcurrentQueue<(SpriteKey Key, byte[] Chain, int Levels)> _made = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly SemaphoreSlim _oneMade = new(0);
    private volatile bool _closing;

    public SpritesOffTheFrame(SpritePixels pixels, ILogger log)
    {
        (_pixels, _log) = (pixels, log);
        new Thread(MakeWhatIsAsked) { IsBackground = true, Name = "Sprites off the frame" }.Start();
    }

    /// <summary>Starts making the sprite unless it is already asked for; true when it was not.</summary>
    public bool Ask(SpriteKey key)
    {
        if (!_asked.Add(key))
            return false;
        _toMake.Enqueue(key);
        _wake.Release();
        return true;
    }

    /// <summary>A sprite that is made, to be uploaded; on the window's thread.</summary>
    public bool TryTake(out (SpriteKey Key, byte[] Chain, int Levels) made)
    {
        if (!_made.TryDequeue(out made))
            return false;
        _asked.Remove(made.Key);
        return true;
    }

    /// <summary>Waits until the next sprite asked for is made (or has failed), so a scripted run draws each frame the same every time.</summary>
    public void WaitForOne() => _oneMade.Wait();

    public void Dispose()
    {
        _closing = true;
        _wake.Release();
    }

    private void MakeWhatIsAsked()
    {
        while (true)
        {
            _wake.Wait();
            if (_closing)
                return;
            if (!_toMake.TryDequeue(out var key))
                continue;
            try
            {
                var (chain, levels) = _pixels.Make(key.Name, key.Width, key.Height);
                _made.Enqueue((key, chain, levels));
            }
            catch (Exception failure)
            {
                _log.LogError(failure, "The sprite {Sprite} at {Width} × {Height} could not be made", key.Name, key.Width, key.Height);
                // No levels: the window keeps the stand-in for it.
                _made.Enqueue((key, [], 0));
            }
            _oneMade.Release();
        }
    }
}
