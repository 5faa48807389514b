using BenchmarkDotNet.Attributes;
using Quillon.CharSay;
using Sugarplum.Headless;

namespace Sugarplum.Benchmarks;

/// <summary>
/// One frame of level 1 while its welcome conversation is on, headless: a frame in the middle of a line being
/// revealed letter by letter, with the characters and the bubble in motion, and a frame of a line shown whole that
/// waits for the player's tap.
/// </summary>
[MemoryDiagnoser]
public class ConversationFrameBenchmarks
{
    private HeadlessGame _game = null!;
    private CharSay _player = null!;

    [GlobalSetup]
    public void Start()
    {
        _game = HeadlessGame.StartPlaying(new HeadlessOptions { TellsTheStory = true });
        _player = _game.Find(ConversationLayout.Name)!.Get<CharacterConvo>()!.charSay;
        _game.Seconds(CharacterConvo.WelcomeDelay + 0.1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    /// <summary>The welcome from its start again, a moment into its first line's reveal.</summary>
    [IterationSetup(Target = nameof(RevealFrame))]
    public void IntoTheReveal()
    {
        _player.LoadScene(CharacterConvo.WelcomeScene);
        _game.Seconds(0.5f);
        if (!_player.IsDisplayingText)
            throw new InvalidOperationException("The welcome's first line is not being revealed.");
    }

    [Benchmark]
    [InvocationCount(1)]
    [IterationCount(200)]
    public void RevealFrame() => _game.Frames(1);

    /// <summary>The first line shown whole, waiting for a tap.</summary>
    [IterationSetup(Target = nameof(WaitingFrame))]
    public void ToTheWait()
    {
        _player.LoadScene(CharacterConvo.WelcomeScene);
        _game.Seconds(5);
        if (_player.IsDisplayingText || !_player.Enabled)
            throw new InvalidOperationException("The welcome's first line is not waiting for a tap.");
    }

    [Benchmark]
    [InvocationCount(1)]
    [IterationCount(200)]
    public void WaitingFrame() => _game.Frames(1);
}
