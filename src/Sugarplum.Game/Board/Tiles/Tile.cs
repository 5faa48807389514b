using Sugarplum.Engine.Core;
using Sugarplum.Engine.World;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>
/// A piece on the board. Whenever its entity is switched on or off the piece is put back to its plain pose
/// (opaque, scale 1, no turn), so a pooled piece always comes back looking new.
/// </summary>
public abstract class Tile : Component
{
    public GameBoard board = null!;
    public int x;
    public int y;

    /// <summary>Whether explosions may destroy this kind of piece.</summary>
    public bool destructable = true;

    protected override void OnEnable() => ResetPose();

    protected override void OnDisable() => ResetPose();

    private void ResetPose()
    {
        if (Entity.Get<SpriteRenderer>() is { } sprite)
            sprite.Alpha = 1;
        Entity.LocalScale = System.Numerics.Vector3.One;
        Entity.LocalRotation = 0;
    }
}
