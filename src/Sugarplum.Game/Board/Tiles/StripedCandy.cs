using Brackwell.Game.Common;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>A candy that clears its whole row or column when it explodes.</summary>
public sealed class StripedCandy : Candy
{
    public StripeDirection direction;
}
