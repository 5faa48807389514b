using Sugarplum.Engine.Core;

namespace Quillon.CharSay;

/// <summary>
/// Where a game's story player is registered and announces that it has started, so command modules made before
/// it can hand it their tasks once it runs. One per runtime.
/// </summary>
public sealed class StoryPlayerSlot
{
    /// <summary>The registered story player, or none.</summary>
    public IStoryPlayer? Player { get; private set; }

    /// <summary>Raised when a story player has started.</summary>
    public event Action<IStoryPlayer>? CharSayActived;

    public static StoryPlayerSlot Of(GameRuntime runtime)
    {
        if (runtime.Instances.Find<StoryPlayerSlot>() is { } existing)
            return existing;
        var created = new StoryPlayerSlot();
        runtime.Instances.Register(created);
        return created;
    }

    public void Register(IStoryPlayer player) => Player = player;

    /// <summary>Forgets the player, if it is still the registered one.</summary>
    public void Unregister(IStoryPlayer player)
    {
        if (Player == player)
            Player = null;
    }

    /// <summary>Tells the listeners that this player has started.</summary>
    public void Announce(IStoryPlayer player) => CharSayActived?.Invoke(player);
}
