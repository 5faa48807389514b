using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Board.Boosters;
using Sugarplum.Game.Board.Templates;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Screens.Game.Boosters;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    private static readonly LollipopBooster Lollipop = new();
    private static readonly BombBooster Bomb = new();
    private static readonly ColorBombBooster ColorBombMaker = new();

    /// <summary>The booster buttons under the board, set in the layout; a board without them plays on.</summary>
    public BoosterBar? boosterBar;

    /// <summary>
    /// An armed lollipop, bomb or colour bomb takes the next press: on a piece it goes off there and is spent; a press
    /// that finds no piece disarms it for free; unbreakable blocks and collectables are no targets and are ignored.
    /// The board need not be still: the booster also lands on pieces that are falling.
    /// </summary>
    public void HandleBoosterInput(BuyBoosterButton button)
    {
        var input = Runtime.Input;
        // Two pieces trading places are no target: a swapped piece blown up on its way would never land, and the
        // board would wait for it for ever.
        if (!input.IsDown || currentlySwapping)
            return;
        if (PieceAt(input.Position) is not { Tag: PieceTemplates.PieceTag } hit)
        {
            gameScene.DisableBoosterMode();
            return;
        }
        if (hit.Has<Unbreakable>() || hit.Has<Collectable>())
            return;
        Booster booster = button.boosterType switch
        {
            BoosterType.Bomb => Bomb,
            BoosterType.ColorBomb => ColorBombMaker,
            _ => Lollipop,
        };
        booster.Resolve(this, hit);
        ConsumeBooster(button);
        ApplyGravityAsync(0);
        gameScene.DisableBoosterMode();
    }

    /// <summary>
    /// The armed switch: press a piece and drag it onto a neighbour, and the two trade places whether or not they
    /// make a line; any line they make resolves as the player's own. The switch is spent once the pieces land.
    /// </summary>
    public void HandleSwitchBoosterInput(BuyBoosterButton button)
    {
        // One switch at a time: a second drag while the pieces travel would spend a switch the player may not have.
        if (currentlySwapping)
            return;
        var input = Runtime.Input;
        if (input.IsDown)
        {
            drag = true;
            if (PieceAt(input.Position) is not { Tag: PieceTemplates.PieceTag } hit)
            {
                gameScene.DisableBoosterMode();
                return;
            }
            selectedTile = hit;
        }
        if (input.IsUp)
            drag = false;
        if (!drag || selectedTile is not { } selected)
            return;
        if (PieceAt(input.Position) is not { } target || target == selected)
            return;
        var (from, to) = (tiles.IndexOf(selected), tiles.IndexOf(target));
        if (!AreNeighbours(from, to))
            return;
        ExchangeAsPlayerSwap(selected, target, from, to);
        selectedTile = null;
        possibleSwaps = DetectPossibleSwaps();
        AnimateSwap(selected, target, combo: null, switchBooster: button);
    }

    /// <summary>One booster of the button's kind is used up; the button shows what is left.</summary>
    public void ConsumeBooster(BuyBoosterButton button)
    {
        moveMade = true;
        var left = Runtime.Preferences.AddTo(PreferenceKeys.NumBoosters(button.boosterType), -1);
        button.UpdateAmount(left);
    }

    /// <summary>While a booster is armed no hint shows.</summary>
    public void OnBoosterModeEnabled()
    {
        StopHint();
        ClearSuggestedMatch();
    }

    /// <summary>
    /// Arming stopped the idle hint; on a still board it is armed again, or a board left with no move (a switch can
    /// leave one) would never be reshuffled. A booster that set pieces falling gets its hint when they settle.
    /// </summary>
    public void OnBoosterModeDisabled()
    {
        if (inputLocked || currentlyAwarding)
            return;
        StopHint();
        HighlightRandomMatchAsync();
    }
}
