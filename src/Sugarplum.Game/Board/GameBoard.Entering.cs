using Sugarplum.Engine.World;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    // A hair, so a piece resting exactly on the top row counts as in.
    private const float EnteringTolerance = 1e-3f;

    /// <summary>
    /// New pieces come in from above the board, over whatever stands there (the score panel in a tall window): each
    /// is drawn only once the whole of it is inside the board, so the panel never shows candies passing over it.
    /// </summary>
    /// <summary>The pieces of the last refill, entering or landed.</summary>
    public IReadOnlyList<Gravity.PieceRefill> Refills => _refills;

    protected override void LateUpdate()
    {
        foreach (var refill in _refills)
            ShowIfInside(refill.Piece);
    }

    private static void ShowWhole(SpriteRenderer sprite) => sprite.Color = sprite.Color.WithAlpha(1);

    private void ShowIfInside(Sugarplum.Engine.Core.Entity piece)
    {
        if (piece.Get<SpriteRenderer>() is not { } sprite || tilePositions.Count == 0)
            return;
        if (!piece.ActiveSelf)
        {
            // Gone back to its pool on the way in (the board was dealt again): it comes out whole next time.
            ShowWhole(sprite);
            return;
        }
        var alpha = piece.Position.Y <= tilePositions[0].Y + EnteringTolerance ? 1f : 0f;
        if (sprite.Color.A != alpha)
            sprite.Color = sprite.Color.WithAlpha(alpha);
    }
}
