using System.Collections;
using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Brackwell.Game.Popups;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Matching;
using Sugarplum.Game.Data.Json;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Game.Screens.Game;

/// <summary>
/// The controller of the screen where one level is played: it sets the board up, shows the goals, hands the
/// player's touches to the board once play has started, and opens the dialogs that end a level.
/// </summary>
public sealed partial class GameScene : BaseScene
{
    public const string StoryControllerName = "StoryController";

    public GameBoard gameBoard = null!;
    public GameUi gameUi = null!;
    public Level level = null!;
    public FxPool fxPool = null!;

    /// <summary>The conversation presenter of the screen, when it has one.</summary>
    public IStoryPresenter? storyController;

    /// <summary>A conversation or first-time card is on the screen: the board, and a timed level's clock, wait for it.</summary>
    public bool IsStoryHoldingPlay => storyController?.IsHoldingPlay == true;

    public bool gameStarted;
    public bool gameFinished;

    /// <summary>The compliment pictures; a kind without one keeps the picture the effect shows now.</summary>
    public Engine.Resources.Sprite? goodSprite, superSprite, yummySprite;

    private static readonly IWait EndPopupWait = Wait.Seconds(GameplayConstants.EndGamePopupDelay);

    protected override void Start()
    {
        FollowPlaySettings();
        gameBoard.relaxed = RelaxedPlay.IsOn(Runtime.Preferences);
        gameBoard.InitializeObjectPools();
        if (!TrySetUp(gameBoard.LoadLevel))
            return;
        OpenGoalsPopup();
        if (Runtime.Find(StoryControllerName)?.Get<IStoryPresenter>() is not { } presenter)
            return;
        storyController = presenter;
        presenter.SetupForLevel(level.id);
    }

    /// <summary>The board takes the pointer only during play and only while nothing is shown over it.</summary>
    protected override void Update()
    {
        base.Update();
        if (gameStarted && !gameFinished && !IsPopupOpen && !IsStoryHoldingPlay)
            RouteInput();
    }

    /// <summary>Esc during play pauses, as the pause button does; while a conversation holds the board it skips it.</summary>
    protected override void OnBackPressed()
    {
        if (IsStoryHoldingPlay)
            storyController!.Skip();
        else if (gameStarted && !gameFinished)
            OnPauseButtonPressed();
    }

    /// <summary>A pad's Start during play opens the settings, over a conversation too.</summary>
    protected override void OnMenuPressed()
    {
        if (gameStarted && !gameFinished)
            OnPauseButtonPressed();
    }

    /// <summary>Play begins: the goals have been shown.</summary>
    public void StartGame()
    {
        gameStarted = true;
        gameBoard.StartGame();
    }

    /// <summary>Plays the level again from a fresh board; the life of a lost attempt was taken when it was lost.</summary>
    public void RestartGame()
    {
        gameStarted = false;
        gameFinished = false;
        StartNewAttempt();
        if (TrySetUp(gameBoard.ResetLevelData))
            OpenGoalsPopup();
    }

    public void OpenWinPopup() => OpenPopup<WinPopup>(PopupPaths.WinPopup, ShowWin);

    public IEnumerator OpenWinPopupAsync()
    {
        yield return EndPopupWait;
        OpenWinPopup();
    }

    public void OpenNoMovesOrTimePopup() =>
        OpenPopup<NoMovesOrTimePopup>(PopupPaths.NoMovesOrTimePopup, popup => popup.SetGameScene(this));

    public IEnumerator OpenNoMovesOrTimePopupAsync()
    {
        yield return EndPopupWait;
        OpenNoMovesOrTimePopup();
    }

    /// <summary>The player gave up the continuation: the level is lost, and so is a life.</summary>
    public void OpenLosePopup()
    {
        ChargeForLoss();
        OpenPopup<LosePopup>(PopupPaths.LosePopup, popup =>
        {
            popup.SetLevel(level.id);
            popup.SetScore(gameBoard.gameState.score);
            popup.SetGoals(gameUi.goalGroup);
        });
    }

    /// <summary>The pause button opens the settings, and closes whatever is open over the board.</summary>
    public void OnPauseButtonPressed()
    {
        if (IsPopupOpen)
            CloseCurrentPopup();
        else
            OpenPopup<InGameSettingsPopup>(PopupPaths.InGameSettingsPopup, darken: true);
    }

    /// <summary>Praise for a long cascade, shown over the board; none once the level is over.</summary>
    public void ShowComplimentText(ComplimentType type)
    {
        if (gameFinished)
            return;
        var compliment = fxPool.complimentTextPool.GetObject();
        compliment.Position = gameBoard.boardCenter.Position;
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

    private void RouteInput()
    {
        if (boosterMode)
            HandleBoosterInput();
        else
            gameBoard.HandleInput();
    }

    private void OpenGoalsPopup() =>
        OpenPopup<LevelGoalsPopup>(PopupPaths.LevelGoalsPopup, popup => popup.SetGoals(level.goals));

    /// <summary>
    /// Runs a level set-up; a level file that cannot be played leaves the board empty and tells the player which
    /// level it is and what is wrong with it, instead of showing an empty board with no word.
    /// </summary>
    private bool TrySetUp(Action setUp)
    {
        try
        {
            setUp();
        }
        catch (ContentLoadException failure)
        {
            Log.LogError(failure, "Level {Level} cannot be played: {Reason}", SelectedLevel, failure.Message);
            // Nothing of the level is on the screen: no numbers left from nothing, no boosters for no board.
            gameUi.Entity.SetActive(false);
            gameBoard.boosterBar?.Entity.SetActive(false);
            OpenPopup<AlertPopup>(FrameworkPopups.AlertPath, alert =>
            {
                alert.SetTitle(string.Format(CultureInfo.InvariantCulture, "Level {0}", SelectedLevel));
                alert.SetText("This level cannot be played. " + failure.Message);
            });
            return false;
        }
        level = gameBoard.level;
        return true;
    }

    private int SelectedLevel => PuzzleMatchManager.Instance(Runtime).lastSelectedLevel;
}
