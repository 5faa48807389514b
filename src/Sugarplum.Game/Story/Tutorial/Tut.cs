using Sugarplum.Engine.Core;

namespace Quillon.CharSay;

#pragma warning disable IDE1006 // The tutorial's type names are its scripts' vocabulary and keep their spelling.

/// <summary>
/// The state the story player's continue tasks read, and the hooks through which buttons, taps, touches and
/// commands report to them. It is class-wide for the game: one per runtime, found with <see cref="Of"/>, so games
/// running side by side never share it.
/// </summary>
public sealed partial class Tut
{
    private readonly GameRuntime _runtime;

    private Tut(GameRuntime runtime) => _runtime = runtime;

    /// <summary>A continue task: true once the wait it stands for is over.</summary>
    public delegate bool tUpdateFn(string[] parameters);

    /// <summary>The tutorial state of this game, made on first use.</summary>
    public static Tut Of(GameRuntime runtime)
    {
        if (runtime.Instances.Find<Tut>() is { } existing)
            return existing;
        var created = new Tut(runtime);
        runtime.Instances.Register(created);
        return created;
    }
}
