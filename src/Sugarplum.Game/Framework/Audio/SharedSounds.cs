using System.Collections.Concurrent;
using Sugarplum.Engine.Audio;

namespace Sugarplum.Game.Framework.Audio;

/// <summary>
/// The clips every runtime shares, handed out before their samples are made, and the synthesis that makes them in
/// the background once asked. The samples depend only on the recipe, so the order of making does not matter: the
/// loops, the longest to make, start first, and half the cores are left to whatever else is going on.
/// </summary>
internal sealed class SharedSounds
{
    private readonly SoundRecipe[] _loopsFirst;
    private readonly Dictionary<SoundRecipe, TaskCompletionSource<float[]>> _made;
    private readonly Func<SoundRecipe, int, float[]> _synthesise;
    private readonly int _sampleRate;
    private readonly Lazy<Task> _making;

    public SharedSounds(IReadOnlyList<SoundRecipe> recipes, int sampleRate, Func<SoundRecipe, int, float[]> synthesise)
    {
        _sampleRate = sampleRate;
        _synthesise = synthesise;
        _made = recipes.ToDictionary(recipe => recipe, _ => new TaskCompletionSource<float[]>(TaskCreationOptions.RunContinuationsAsynchronously));
        Clips = recipes.ToDictionary(recipe => recipe.Name, recipe => new AudioClip(recipe.Name, sampleRate, _made[recipe].Task), StringComparer.Ordinal);
        _loopsFirst = [.. recipes.OrderByDescending(recipe => recipe.Looped)];
        _making = new Lazy<Task>(StartMaking);
    }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    /// <summary>
    /// Starts making every clip's samples, once; ends when they are all in, and fails if any clip's synthesis failed
    /// (that clip stays silent).
    /// </summary>
    public Task Make() => _making.Value;

    private Task StartMaking()
    {
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Task.Factory.StartNew(() => Parallel.ForEach(Partitioner.Create(_loopsFirst, EnumerablePartitionerOptions.NoBuffering), cores, recipe =>
        {
            try
            {
                _made[recipe].SetResult(_synthesise(recipe, _sampleRate));
            }
            catch (Exception error)
            {
                _made[recipe].SetException(error);
            }
        }), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return Task.WhenAll(_made.Values.Select(made => made.Task));
    }
}
