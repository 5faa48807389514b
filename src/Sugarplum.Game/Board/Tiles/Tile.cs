using Sugarplum.Engine.Core;
using Sugarplum.Engine.World;
using Sugarplum.Game.Framework;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>
/// A piece on the board. Each kind says what its explosion takes with it, how it looks and sounds going off, and
/// what it counts toward. Whenever its entity is switched on or off the piece is put back to its plain pose
/// (opaque, scale 1, no turn), so a pooled piece always comes back looking new.
/// </summary>
public abstract class Tile : Component
{
    public GameBoard board = null!;
    public int x;
    public int y;

    /// <summary>Whether explosions may take this kind of piece (the piece an explosion starts on always goes).</summary>
    public bool destructable = true;

    /// <summary>
    /// Reused by <see cref="Explode"/>, and made with room for all a kind's blast reaches, so even a pooled piece's
    /// first explosion allocates nothing.
    /// </summary>
    protected readonly List<Entity?> explosionReach;

    protected Tile(int reachCapacity = 1) => explosionReach = new(reachCapacity);

    /// <summary>The cells this piece takes with it; entries may be empty (off the board or no piece).</summary>
    public abstract List<Entity?> Explode();

    public abstract void ShowExplosionFx(FxPool pool);

    public abstract void UpdateGameState(GameState state);

    protected override void OnEnable() => ResetPose();

    protected override void OnDisable() => ResetPose();

    /// <summary>Only itself, to begin with.</summary>
    protected List<Entity?> Alone()
    {
        explosionReach.Clear();
        explosionReach.Add(Entity);
        return explosionReach;
    }

    protected List<Entity?> Nothing()
    {
        explosionReach.Clear();
        return explosionReach;
    }

    private void ResetPose()
    {
        if (Entity.Get<SpriteRenderer>() is { } sprite)
            sprite.Alpha = 1;
        Entity.LocalScale = System.Numerics.Vector3.One;
        Entity.LocalRotation = 0;
    }
}
