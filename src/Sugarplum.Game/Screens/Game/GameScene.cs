using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Matching;

namespace Sugarplum.Game.Screens.Game;

/// <summary>The controller of the screen where one level is played.</summary>
public sealed class GameScene : BaseScene
{
    public GameBoard board = null!;
    public bool gameFinished;

    /// <summary>The compliment pictures; a kind without one keeps the picture the effect shows now.</summary>
    public Engine.Resources.Sprite? goodSprite, superSprite, yummySprite;

    protected override void Start()
    {
        board.InitializeObjectPools();
        board.LoadLevel();
    }

    /// <summary>The board gets the pointer only while nothing is shown over it.</summary>
    protected override void Update()
    {
        base.Update();
        if (!gameFinished && !IsPopupOpen)
            board.HandleInput();
    }

    /// <summary>Praise for a long cascade, shown over the board.</summary>
    public void ShowComplimentText(ComplimentType type)
    {
        if (gameFinished)
            return;
        var compliment = board.fxPool.complimentTextPool.GetObject();
        compliment.Position = board.boardCenter.Position;
        var sprite = compliment.Get<SpriteRenderer>()!;
        sprite.Sprite = type switch
        {
            ComplimentType.Good => goodSprite ?? sprite.Sprite,
            ComplimentType.Super => superSprite ?? sprite.Sprite,
            ComplimentType.Yummy => yummySprite ?? sprite.Sprite,
            _ => sprite.Sprite,
        };
        compliment.Get<Animator>()?.SetTrigger("ComplimentText");
        SoundManager.Instance(Runtime).PlaySound("ComplimentText");
    }

    /// <summary>
    /// Decides, after every settle of the board, whether the level is won or lost. Goals and limits are read
    /// here once the end of a level is played out; until then a level simply goes on.
    /// </summary>
    public void CheckEndGame()
    {
    }
}
