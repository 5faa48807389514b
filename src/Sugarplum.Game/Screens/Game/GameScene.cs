using Sugarplum.Engine.Core;
using Sugarplum.Game.Board;

namespace Sugarplum.Game.Screens.Game;

/// <summary>The controller of the screen where one level is played.</summary>
public sealed class GameScene : Component
{
    public GameBoard board = null!;

    protected override void Start()
    {
        board.InitializeObjectPools();
        board.LoadLevel();
    }
}
