using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Board.Boosters;

/// <summary>Destroys the piece and leaves a colour bomb in its cell, for the player to use like any other.</summary>
public sealed class ColorBombBooster : Booster
{
    public override void Resolve(GameBoard board, Entity tile)
    {
        var cell = board.tiles.IndexOf(tile);
        board.ExplodeTile(tile, false);
        board.CreateColorBomb(cell % board.level.width, cell / board.level.width);
    }
}
