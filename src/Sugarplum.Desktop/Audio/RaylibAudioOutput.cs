using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sugarplum.Engine.Audio;

namespace Sugarplum.Desktop.Audio;

/// <summary>
/// Plays the game's audio sources on the sound device: one stream, which the device's own thread fills from the
/// mixer as it needs samples, so the music loops without a gap and a slow frame never starves the sound. With no
/// device everything stays silent, and the log says so once.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int SampleRate = 44100;

    // About 23 ms a block: short enough to answer a tap at once, long enough for the device never to run dry.
    private const int BlockFrames = 1024;

    // The device's thread calls back without a context of its own, and one window has one device.
    private static volatile MixingAudioOutput? _playing;
    private static volatile bool _renderFailed;

    private readonly MixingAudioOutput? _mixer;
    private readonly AudioStream _stream;
    private readonly ILogger _log;
    private bool _muted;
    private bool _failureLogged;

    private RaylibAudioOutput(MixingAudioOutput? mixer, AudioStream stream, ILogger log)
    {
        _mixer = mixer;
        _stream = stream;
        _log = log;
    }

    /// <summary>Opens the default sound device, or runs silent without one.</summary>
    public static RaylibAudioOutput Open(ILogger log, bool muted)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.LogWarning("Audio device unavailable; the game runs silent");
            return new RaylibAudioOutput(null, default, log) { Muted = muted };
        }
        var mixer = new MixingAudioOutput(SampleRate);
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        _playing = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(mixer, stream, log) { Muted = muted };
    }

    /// <summary>The master switch: M in the window, --mute on the command line.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            if (_mixer is not null)
                Raylib.SetMasterVolume(value ? 0f : 1f);
        }
    }

    /// <summary>
    /// Holds the stream where it is while the window is minimised, as a phone holds a game's sound in the
    /// background; the music goes on from the same note when the window comes back.
    /// </summary>
    public void Pause(bool paused)
    {
        if (_mixer is null)
            return;
        if (paused)
            Raylib.PauseAudioStream(_stream);
        else
            Raylib.ResumeAudioStream(_stream);
    }

    public void Play(AudioSource source) => _mixer?.Play(source);

    public void Stop(AudioSource source) => _mixer?.Stop(source);

    public void Refresh(AudioSource source) => _mixer?.Refresh(source);

    /// <summary>Once a frame, after the game's tick: hands the frame's plays to the mixer.</summary>
    public void Update()
    {
        _mixer?.EndFrame();
        if (_renderFailed && !_failureLogged)
        {
            _failureLogged = true;
            _log.LogError("The sound mixer failed; the game goes on in silence");
        }
    }

    public void Dispose()
    {
        if (_mixer is null)
            return;
        // The device's thread finds no mixer from here on and fills silence while the stream closes.
        _playing = null;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (_playing is { } mixer && !_renderFailed)
                mixer.Render(output);
            else
                output.Clear();
        }
        catch (Exception)
        {
            // An exception must not cross back into the device's thread; silence is the safe answer.
            _renderFailed = true;
            output.Clear();
        }
    }
}
