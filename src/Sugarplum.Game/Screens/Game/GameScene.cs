using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Matching;

namespace Sugarplum.Game.Screens.Game;

/// <summary>The controller of the screen where one level is played.</summary>
public sealed partial class GameScene : BaseScene
{
    public GameBoard board = null!;

    /// <summary>The compliment pictures; a kind without one keeps the picture the effect shows now.</summary>
    public Engine.Resources.Sprite? goodSprite, superSprite, yummySprite;

    protected override void Start()
    {
        board.InitializeObjectPools();
        board.LoadLevel();
        // No goals dialog is shown before play yet, so play starts with the screen.
        StartGame();
    }

    /// <summary>While the level is being played and nothing is shown over it, the pointer goes to an armed booster or to the board.</summary>
    protected override void Update()
    {
        base.Update();
        if (!gameStarted || gameFinished || IsPopupOpen)
            return;
        if (boosterMode)
            HandleBoosterInput();
        else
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

}
