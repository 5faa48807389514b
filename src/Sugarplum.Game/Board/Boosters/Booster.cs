using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Board.Boosters;

/// <summary>A one-shot tool the player aims at a piece; it acts on the board and leaves the moves alone.</summary>
public abstract class Booster
{
    public abstract void Resolve(GameBoard board, Entity tile);
}
