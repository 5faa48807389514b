namespace Sugarplum.Game.Board.Tiles;

/// <summary>A candy that blasts the cells around it when it explodes.</summary>
public sealed class WrappedCandy : Candy
{
}
