using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Tweens;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board.Combos;
using Sugarplum.Game.Board.Swaps;
using Sugarplum.Game.Board.Templates;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Screens.Game.Boosters;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    private const float SwapSeconds = 0.25f;
    private const float BounceSeconds = 0.2f;

    /// <summary>A piece being swapped draws over its neighbours.</summary>
    private const int SwappingDrawOrder = 1;

    public bool drag;
    public Entity? selectedTile;
    public List<Swap> possibleSwaps = [];
    public bool currentlySwapping;
    public readonly ComboDetector comboDetector = new();

    private Entity? _swapSelected;
    private Combo? _swapCombo;
    private BuyBoosterButton? _swapBooster;
    private Action? _swapArrived;
    private (Entity? Selected, Entity? Target, Vector3 SelectedHome, Vector3 TargetHome) _bounce;
    private Action? _bounceBack;
    private Action? _bounceHome;

    /// <summary>The keyboard's cursor and click-then-click swaps; null leaves only the drag.</summary>
    public BoardCursor? cursor;

    /// <summary>
    /// The player's touch, once per frame: press a piece, drag it onto a neighbour. A pair that forms a combo or a
    /// match swaps and counts a move; any other pair swaps there and back with an error sound and costs nothing.
    /// </summary>
    public void HandleInput()
    {
        if (inputLocked || currentlySwapping || currentlyAwarding)
            return;
        if (cursor?.HandleInput() == true)
            return;
        var input = Runtime.Input;
        // A press the interface took is not a touch on the board; a release always ends the board's drag.
        if (input.IsDown && !input.IsOverUi && !PressPiece(input.Position))
            return;
        if (input.IsUp)
        {
            drag = false;
            if (selectedTile is { ActiveInHierarchy: true } released && released.Get<Animator>() is { } animator)
                animator.SetTrigger("Unpressed");
        }
        if (!drag || selectedTile is null)
            return;
        if (PieceAt(input.Position) is not { } target || target == selectedTile)
            return;
        TrySwap(selectedTile, target);
    }

    /// <summary>Starts a drag; returns false when the press lands on a piece that cannot move, which ends this frame's input.</summary>
    private bool PressPiece(Vector2 screen)
    {
        drag = true;
        if (PieceAt(screen) is not { } hit || hit.Tag != PieceTemplates.PieceTag)
            return true;
        if (!CanPick(hit))
            return false;
        Pick(hit);
        return true;
    }

    /// <summary>Whether a piece may be taken up to swap: not one frozen in ice, nor a special block.</summary>
    internal bool CanPick(Entity piece)
    {
        var tile = piece.Get<Tile>()!;
        return ElementAt(tile.x, tile.y) != ElementType.Ice && !piece.Has<SpecialBlock>();
    }

    internal void Pick(Entity piece)
    {
        selectedTile = piece;
        piece.Get<Animator>()?.SetTrigger("Pressed");
    }

    /// <summary>Swaps the selected piece with a target by the drag's rules: a combo, a listed swap, or a bounce.</summary>
    internal void TrySwap(Entity selected, Entity target)
    {
        if (target.Has<SpecialBlock>())
            return;
        if (selected.ActiveInHierarchy && selected.Get<Animator>() is { } animator)
            animator.SetTrigger("Unpressed");
        var targetTile = target.Get<Tile>()!;
        if (ElementAt(targetTile.x, targetTile.y) == ElementType.Ice)
            return;
        var from = CellIndexOf(selected);
        var to = CellIndexOf(target);
        if (!AreNeighbours(from, to))
            return;

        if (comboDetector.GetCombo(targetTile, selected.Get<Tile>()!) is { } combo)
        {
            Exchange(selected, target, from, to);
            selectedTile = null;
            PerformMove();
            AnimateSwap(selected, target, combo);
        }
        else if (IsPossibleSwap(selected, target))
        {
            ExchangeAsPlayerSwap(selected, target, from, to);
            selectedTile = null;
            possibleSwaps = DetectPossibleSwaps();
            PerformMove();
            AnimateSwap(selected, target, combo: null);
        }
        else
        {
            selectedTile = null;
            PlaySound("Error");
            Bounce(selected, target, tilePositions[from], tilePositions[to]);
        }
    }

    private bool IsPossibleSwap(Entity a, Entity b)
    {
        foreach (var swap in possibleSwaps)
        {
            if ((swap.tileA == b && swap.tileB == a) || (swap.tileA == a && swap.tileB == b))
                return true;
        }
        return false;
    }

    /// <summary>Two cells of the grid, by index, that share a side.</summary>
    private bool AreNeighbours(int from, int to)
    {
        if (from < 0 || to < 0)
            return false;
        var (dx, dy) = (Math.Abs(from % level.width - to % level.width), Math.Abs(from / level.width - to / level.width));
        return dx + dy == 1;
    }

    /// <summary>
    /// A swap whose lines resolve as the player's own: a special candy they make goes where the moved piece now stands,
    /// in its colour, with stripes along the swap.
    /// </summary>
    private void ExchangeAsPlayerSwap(Entity selected, Entity target, int from, int to)
    {
        Exchange(selected, target, from, to);
        swapDirection = from % level.width == to % level.width ? SwapDirection.Vertical : SwapDirection.Horizontal;
        if (selected.Get<Candy>() is { } moved)
            lastSelectedCandyColor = moved.color;
        if (target.Get<Candy>() is { } other)
            lastOtherSelectedCandyColor = other.color;
    }

    /// <summary>Trades the two pieces' cells in the grid at once and remembers where each now stands.</summary>
    private void Exchange(Entity selected, Entity target, int from, int to)
    {
        tiles[from] = target;
        tiles[to] = selected;
        var (selectedTile, targetTile) = (selected.Get<Tile>()!, target.Get<Tile>()!);
        (selectedTile.x, selectedTile.y) = (to % level.width, to / level.width);
        (targetTile.x, targetTile.y) = (from % level.width, from / level.width);
        lastSelectedTile = selected;
        (lastSelectedTileX, lastSelectedTileY) = (selectedTile.x, selectedTile.y);
        lastOtherSelectedTile = target;
        (lastOtherSelectedTileX, lastOtherSelectedTileY) = (targetTile.x, targetTile.y);
    }

    /// <summary>
    /// Slides the two pieces into each other's cells; when they arrive the combo goes off, or else the lines resolve
    /// as the player's (after the switch booster's swap, the booster is used up). One swap runs at a time, so the pair and what follows are kept in fields with callbacks made
    /// once, and a swap allocates nothing.
    /// </summary>
    private void AnimateSwap(Entity selected, Entity target, Combo? combo, BuyBoosterButton? switchBooster = null)
    {
        SetDrawOrder(selected, SwappingDrawOrder);
        currentlySwapping = true;
        (_swapSelected, _swapCombo, _swapBooster) = (selected, combo, switchBooster);
        var selectedEnd = target.Position;
        Runtime.Tweens.MoveAndForget(target, selected.Position, SwapSeconds, Ease.Linear);
        Runtime.Tweens.MoveAndForget(selected, selectedEnd, SwapSeconds, Ease.Linear, _swapArrived ??= SwapArrived);
    }

    private void SwapArrived()
    {
        currentlySwapping = false;
        SetDrawOrder(_swapSelected!, 0);
        var (combo, booster) = (_swapCombo, _swapBooster);
        (_swapSelected, _swapCombo, _swapBooster) = (null, null, null);
        if (combo is not null)
        {
            combo.Resolve(this, tiles, fxPool);
            return;
        }
        if (booster is not null)
            gameScene.DisableBoosterMode();
        HandleMatches(true);
        if (booster is not null)
            ConsumeBooster(booster);
    }

    /// <summary>An invalid swap: the pieces trade places and come straight back.</summary>
    private void Bounce(Entity selected, Entity target, Vector3 selectedHome, Vector3 targetHome)
    {
        SetDrawOrder(selected, SwappingDrawOrder);
        currentlySwapping = true;
        _bounce = (selected, target, selectedHome, targetHome);
        Runtime.Tweens.MoveAndForget(selected, targetHome, BounceSeconds, Ease.Linear);
        Runtime.Tweens.MoveAndForget(target, selectedHome, BounceSeconds, Ease.Linear, _bounceBack ??= BounceBack);
    }

    private void BounceBack()
    {
        var (selected, target, selectedHome, targetHome) = _bounce;
        Runtime.Tweens.MoveAndForget(target!, targetHome, BounceSeconds, Ease.Linear);
        Runtime.Tweens.MoveAndForget(selected!, selectedHome, BounceSeconds, Ease.Linear, _bounceHome ??= BounceHome);
    }

    private void BounceHome()
    {
        var (selected, target, _, _) = _bounce;
        _bounce = default;
        currentlySwapping = false;
        SetDrawOrder(selected!, 0);
        selected!.LocalRotation = 0;
        target!.LocalRotation = 0;
    }

    /// <summary>Counts one move: the hint goes away, and on a moves level one move is spent (never below none).</summary>
    public void PerformMove()
    {
        moveMade = true;
        ClearSuggestedMatch();
        // A move, a combo's included, starts its match sound from the bottom of the climb.
        TuneMatchSound(isPlayerMatch: true);
        if (level.limitType != LimitType.Moves || relaxed)
            return;
        currentLimit = Math.Max(0, currentLimit - 1);
        UpdateLimitText();
    }

    /// <summary>
    /// Every pair of neighbours whose exchange would line up three, tried on a copy of the board's colours. The list
    /// is <see cref="possibleSwaps"/> itself, emptied and refilled.
    /// </summary>
    public List<Swap> DetectPossibleSwaps()
    {
        var swaps = possibleSwaps;
        swaps.Clear();
        var grid = ReadCandyGrid();
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                if (GetTile(x, y) is not { } a)
                    continue;
                if (x < level.width - 1 && GetTile(x + 1, y) is { } right && grid.MatchesWhenSwapped(x, y, x + 1, y))
                    swaps.Add(new Swap(a, right));
                if (y < level.height - 1 && GetTile(x, y + 1) is { } below && grid.MatchesWhenSwapped(x, y, x, y + 1))
                    swaps.Add(new Swap(a, below));
            }
        }
        return swaps;
    }

    internal Entity? PieceAt(Vector2 screen)
    {
        if (Runtime.World.MainCamera is not { } camera)
            return null;
        var hit = Runtime.World.OverlapPoint(camera.ScreenToWorld(screen));
        return hit is not null && CellIndexOf(hit) >= 0 ? hit : null;
    }

    /// <summary>The element lying in a cell now, as the board keeps it in its copy of the level.</summary>
    private ElementType ElementAt(int x, int y) => level.tiles[x + y * level.width]?.elementType ?? ElementType.None;

    private static void SetDrawOrder(Entity piece, int order)
    {
        if (piece.Get<SpriteRenderer>() is { } sprite)
            sprite.SortingOrder = order;
    }
}
