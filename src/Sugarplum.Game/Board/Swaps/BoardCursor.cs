using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.World;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Swaps;

/// <summary>
/// Two more ways to swap beside the drag, by the drag's own rules: click a candy, then a neighbour; or move the
/// keyboard's cursor with the arrows, take the candy up with Space or Enter and swap it with an arrow. The candy
/// taken up, by either way, is ringed, and the cursor is shown from the first key until the mouse is pressed.
/// </summary>
public sealed class BoardCursor : Component
{
    /// <summary>The ring draws over the pieces and ice, under the effects.</summary>
    private const int SelectionDrawOrder = 3;

    private const int CursorDrawOrder = 4;

    public GameBoard board = null!;
    public Entity selectionMark = null!;
    public Entity cursorMark = null!;

    /// <summary>The cell under the keyboard's cursor.</summary>
    public int cursorX, cursorY;

    /// <summary>Whether the cursor is shown; the first key shows it, where it last was.</summary>
    public bool cursorShown;

    private Level? _placedFor;

    /// <summary>Makes the two marks and puts itself on the board's entity, as the board's <see cref="GameBoard.cursor"/>.</summary>
    public static BoardCursor Attach(GameRuntime runtime, GameBoard board)
    {
        var cursor = board.Entity.Add(new BoardCursor
        {
            board = board,
            selectionMark = Mark(runtime, "SelectionMark", GameSprites.Selection, SelectionDrawOrder),
            cursorMark = Mark(runtime, "KeyboardCursor", GameSprites.Cursor, CursorDrawOrder),
        });
        board.cursor = cursor;
        return cursor;
    }

    private static Entity Mark(GameRuntime runtime, string name, string sprite, int drawOrder)
    {
        var mark = runtime.CreateEntity(name);
        mark.Add(new SpriteRenderer { Sprite = runtime.Resources.GetSprite(sprite), SortingOrder = drawOrder });
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// This frame's clicks and keys, from the board's input step (so it runs only while the board takes input);
    /// true when it used them and the drag should not see this frame.
    /// </summary>
    public bool HandleInput()
    {
        var input = Runtime.Input;
        if (input.IsDown)
        {
            cursorShown = false;
            return !input.IsOverUi && SecondClick(input);
        }
        if (input.WasPressed(Key.Space) || input.WasPressed(Key.Enter))
        {
            TakeUpOrPutDown();
            return true;
        }
        if (ArrowPressed(input) is not var (dx, dy))
            return false;
        if (!cursorShown)
            cursorShown = true;
        else if (board.selectedTile is { } picked && board.GetTile(cursorX, cursorY) == picked)
            SwapFromCursor(picked, dx, dy);
        else
            (cursorX, cursorY) = (Math.Clamp(cursorX + dx, 0, board.level.width - 1), Math.Clamp(cursorY + dy, 0, board.level.height - 1));
        return true;
    }

    /// <summary>A press on a neighbour of the candy taken up by an earlier click swaps the two.</summary>
    private bool SecondClick(PointerInput input)
    {
        if (board.drag || board.selectedTile is not { } picked || board.PieceAt(input.Position) is not { } target)
            return false;
        if (target == picked || !AreNeighbours(picked, target))
            return false;
        board.TrySwap(picked, target);
        return true;
    }

    private void TakeUpOrPutDown()
    {
        if (!cursorShown)
        {
            cursorShown = true;
            return;
        }
        var piece = board.GetTile(cursorX, cursorY);
        if (piece is not null && piece == board.selectedTile)
        {
            board.selectedTile = null;
            piece.Get<Animator>()?.SetTrigger("Unpressed");
        }
        else if (piece is not null && board.CanPick(piece))
            board.Pick(piece);
    }

    private void SwapFromCursor(Entity picked, int dx, int dy)
    {
        var (x, y) = (cursorX + dx, cursorY + dy);
        if (board.GetTile(x, y) is not { } target)
            return;
        board.TrySwap(picked, target);
        // The cursor goes with the candy it moved; after a bounce the candy is back where the cursor is.
        if (board.GetTile(x, y) == picked)
            (cursorX, cursorY) = (x, y);
    }

    private bool AreNeighbours(Entity a, Entity b)
    {
        var (from, to) = (board.tiles.IndexOf(a), board.tiles.IndexOf(b));
        if (from < 0 || to < 0)
            return false;
        var width = board.level.width;
        return Math.Abs(from % width - to % width) + Math.Abs(from / width - to / width) == 1;
    }

    private static (int Dx, int Dy)? ArrowPressed(PointerInput input)
    {
        if (input.WasPressed(Key.Left))
            return (-1, 0);
        if (input.WasPressed(Key.Right))
            return (1, 0);
        if (input.WasPressed(Key.Up))
            return (0, -1);
        if (input.WasPressed(Key.Down))
            return (0, 1);
        return null;
    }

    /// <summary>The marks follow the candy taken up and the cursor's cell; a new level puts the cursor in its middle.</summary>
    protected override void LateUpdate()
    {
        if (board.level is not { } level || board.tilePositions.Count != level.width * level.height)
            return;
        if (_placedFor != level)
        {
            _placedFor = level;
            (cursorX, cursorY) = (level.width / 2, level.height / 2);
        }
        var picked = board.selectedTile;
        var ringed = picked is { ActiveInHierarchy: true } && !board.currentlySwapping;
        selectionMark.SetActive(ringed);
        if (ringed)
            selectionMark.Position = picked!.Position;
        cursorMark.SetActive(cursorShown);
        if (cursorShown)
            cursorMark.Position = board.tilePositions[cursorX + cursorY * level.width];
    }
}
