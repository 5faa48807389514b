using Sugarplum.Engine.Audio;
using Sugarplum.Game.Framework.Audio.Music;
using Sugarplum.Game.Framework.Audio.Recipes;

namespace Sugarplum.Game.Framework.Audio;

/// <summary>
/// Every sound of the game. The game ships no sample files: each clip is synthesised from its recipe
/// when the game starts, and the same sample rate always gives the same samples.
/// </summary>
/// <remarks>
/// The synthesis loops are marked for full optimisation on their first call: they run once, at start-up,
/// where the runtime's quick first-tier code would be several times slower. The shared clips are handed out at
/// once and their samples follow once <see cref="Prepare"/> is called: a screen is laid out without waiting for its
/// sounds, and a host can keep the synthesis off the cores its window needs while it opens.
/// </remarks>
public static class SoundLibrary
{
    public const int DefaultSampleRate = 44100;

    /// <summary>No sample of any clip is louder than this.</summary>
    public const float PeakLimit = 0.9f;

    /// <summary>
    /// The loudness every effect is levelled to, in LUFS of its loudest 0.4 s: low enough for the peakiest soft puff
    /// to reach it under the peak limit.
    /// </summary>
    public const float EffectLoudness = -20;

    /// <summary>
    /// How far the music's loudest stretch sits under an effect's, in dB: the tune's quieter bars bring it, over a
    /// minute of play, five to six decibels under the effects, heard on a laptop's speakers yet never covering them.
    /// </summary>
    public const float MusicUnderEffects = 2;

    // The falling tick repeats so often that it sits lower; the ambience is a bed under everything.
    private const float Effect = EffectLoudness;
    private const float Frequent = EffectLoudness - 6;
    private const float Ambience = EffectLoudness - 12;
    private const float Music = EffectLoudness - MusicUnderEffects;

    private static readonly SoundRecipe[] Recipes =
    [
        new("Button", InterfaceSounds.Button, Effect),
        new("BuyPopButton", InterfaceSounds.BuyPopButton, Effect),
        new("CoinsPopButton", InterfaceSounds.CoinsPopButton, Effect),
        new("Close", InterfaceSounds.Close, Effect),
        new("Error", InterfaceSounds.Error, Effect),
        new("CandyMatch", CandySounds.CandyMatch, Effect),
        new("CandyFalling", CandySounds.CandyFalling, Frequent),
        new("CandyWrap", CandySounds.CandyWrap, Effect),
        new("LineVerticalHorizontal", CandySounds.LineVerticalHorizontal, Effect),
        new("ColorBomb", CandySounds.ColorBomb, Effect),
        new("Chocolate", BlockerSounds.Chocolate, Effect),
        new("ChocolateExpand", BlockerSounds.ChocolateExpand, Effect),
        new("Marshmallow", BlockerSounds.Marshmallow, Effect),
        new("Honey", ElementSounds.Honey, Effect),
        new("Syrup", ElementSounds.Syrup, Effect),
        new("Ice", ElementSounds.Ice, Effect),
        new("Collectable", RewardSounds.Collectable, Effect),
        new("ComplimentText", RewardSounds.ComplimentText, Effect),
        new("ReachedGoal", RewardSounds.ReachedGoal, Effect),
        new("StarProgressBar", RewardSounds.StarProgressBar, Effect),
        new("BoosterAward", RewardSounds.BoosterAward, Effect),
        new("Open", PopupSounds.Open, Effect),
        new("Win", PopupSounds.Win, Effect),
        new("Lose", PopupSounds.Lose, Effect),
        new("WinStar", PopupSounds.WinStar, Effect),
        new("Rain", RainAmbience.Render, Ambience, Looped: true),
        new("BackgroundMusic", FestiveWaltz.Render, Music, Looped: true),
    ];

    private static readonly SharedSounds SharedClips = new(Recipes, DefaultSampleRate, Samples);

    /// <summary>
    /// Starts synthesising the shared clips in the background, unless that has started already; the task ends when
    /// every clip's samples are in, and fails if any clip's synthesis failed (that clip stays silent).
    /// </summary>
    public static Task Prepare() => SharedClips.Make();

    public static IReadOnlyList<string> Names { get; } = [.. Recipes.Select(recipe => recipe.Name)];

    /// <summary>
    /// The clip at the default rate, handed out at once: its samples are synthesised once per process in the
    /// background after <see cref="Prepare"/>, and it plays nothing until they are in. Clips never change once made,
    /// so every runtime may share them.
    /// </summary>
    public static AudioClip Shared(string name) =>
        SharedClips.Clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>Whether the named clip is made to repeat seamlessly.</summary>
    public static bool IsLooped(string name) => Find(name).Looped;

    public static IReadOnlyList<AudioClip> BuildAll(int sampleRate = DefaultSampleRate) =>
        [.. Recipes.Select(recipe => Build(recipe, sampleRate))];

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Build(string name, int sampleRate = DefaultSampleRate) => Build(Find(name), sampleRate);

    private static AudioClip Build(SoundRecipe recipe, int sampleRate) => new(recipe.Name, Samples(recipe, sampleRate), sampleRate);

    private static float[] Samples(SoundRecipe recipe, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var samples = recipe.Render(sampleRate);
        if (recipe.Looped)
        {
            ClipMastering.FinishLoop(samples, sampleRate, recipe.LoudnessLufs);
        }
        else
        {
            ClipMastering.FinishOneShot(samples, sampleRate, recipe.LoudnessLufs);
        }

        return samples;
    }

    private static SoundRecipe Find(string name) =>
        Array.Find(Recipes, recipe => recipe.Name == name) ?? throw new KeyNotFoundException($"No sound is named '{name}'.");
}
