using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.Tweens;
using Sugarplum.Game.Board.Gravity;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    /// <summary>Every fall, however long, takes this long, so a step always lasts the same.</summary>
    private const float FallSeconds = 0.5f;

    /// <summary>The next pass waits for the falls to end and a little longer, so the player sees the board land.</summary>
    private const float SettleSeconds = 1.0f;

    /// <summary>After a striped or wrapped candy has gone off, the board waits this long before it falls.</summary>
    private const float SpecialCandySettleSeconds = 0.5f;

    internal static readonly IWait NextPassWait = Wait.Seconds(SettleSeconds);
    private static readonly IWait NoDelay = Wait.Seconds(0);
    private static readonly IWait SpecialCandySettleWait = Wait.Seconds(SpecialCandySettleSeconds);

    /// <summary>Fall-and-refill steps so far, and the last one whose first landing has played its sound.</summary>
    private int _gravitySteps;
    private int _landingSoundStep;

    /// <summary>Gravity routines now running; a collectable leaving starts one while another may still be falling.</summary>
    private int _gravityRoutines;

    private readonly List<PieceFall> _falls = [];
    private readonly Stack<PieceLanding> _spareLandings = new();
    private Action<int>? _playLandingSound;
    private readonly List<PieceRefill> _refills = [];

    private readonly List<GravityPass> _gravityPasses = [];

    /// <summary>
    /// Which cells hold a special block and which are holes, read once at the start of a fall or a refill: neither
    /// moves, and nothing a step moves or brings in is a block, so each look at a cell below need not search the
    /// piece's components or the level's cell again.
    /// </summary>
    private bool[] _blockedCells = [];
    private bool[] _holeCells = [];

    /// <summary>A move's cascade runs one pass at a time, and a collectable leaving may start a second beside it.</summary>
    private const int ReservedGravityPasses = 2;

    private void ReserveGravityPasses()
    {
        while (_gravityPasses.Count < ReservedGravityPasses)
            _gravityPasses.Add(new GravityPass(this) { Handle = ReserveRoutine() });
    }

    /// <summary>Lets the board fall and settle at once; combos start it.</summary>
    public void ApplyGravity() => ApplyGravityAsync(0);

    /// <summary>
    /// The cascade loop, one pass at a time: lock input, wait, let pieces fall and refill, wait for them to land,
    /// then resolve again. A pass that finds nothing more leaves the board stable: chocolate may spread, input is
    /// released and the idle hint is armed. Collectables that reached the bottom leave and the board settles once
    /// more. Each pass runs in a routine of the board's own that an ended pass hands back for the next one.
    /// </summary>
    private void ApplyGravityAsync(float delay)
    {
        GravityPass? pass = null;
        foreach (var candidate in _gravityPasses)
        {
            if (candidate.IsFree)
            {
                pass = candidate;
                break;
            }
        }
        if (pass is null)
        {
            pass = new GravityPass(this);
            _gravityPasses.Add(pass);
        }
        var wait = delay == 0 ? NoDelay : delay == SpecialCandySettleSeconds ? SpecialCandySettleWait : Wait.Seconds(delay);
        pass.Handle = StartRoutine(pass.Restart(wait), pass.Handle);
    }

    internal void BeginGravityPass()
    {
        _gravityRoutines++;
        ClearSuggestedMatch();
        StopHint();
        inputLocked = true;
    }

    internal void FallAndRefill()
    {
        ApplyGravityInternal();
        possibleSwaps = DetectPossibleSwaps();
    }

    internal void SettleGravityPass()
    {
        try
        {
            if (currentlyAwarding)
                gameScene.CheckEndGame();
            // The board is stable only when no other fall is still on its way: releasing input while another
            // routine has cells left to fill would let the player swap into a half-filled board.
            else if (!HandleMatches(false) && _gravityRoutines == 1)
            {
                StopHint();
                ExpandChocolate();
                inputLocked = false;
                explodedChocolate = false;
                HighlightRandomMatchAsync();
            }
        }
        finally
        {
            EndGravityPass();
        }

        if (CheckCollectables())
            ApplyGravityAsync(0);
        gameScene.CheckEndGame();
    }

    internal void EndGravityPass() => _gravityRoutines--;

    /// <summary>One fall-and-refill step: the grid changes at once, and the pieces catch up over the next half second.</summary>
    public void ApplyGravityInternal()
    {
        Fall();
        RefillMarkedBoard();
    }

    /// <summary>
    /// Every piece that can drops, each column from the bottom up, and starts its motion to its new cell.
    /// Returns what moved; the list is the board's own and is refilled by the next fall.
    /// </summary>
    public IReadOnlyList<PieceFall> Fall()
    {
        _falls.Clear();
        var step = ++_gravitySteps;
        MarkBlockedCells();
        for (var x = 0; x < level.width; x++)
        {
            for (var y = level.height - 1; y >= 0; y--)
                FallPiece(x, y, step);
        }
        return _falls;
    }

    /// <summary>
    /// Fills every empty cell that nothing above can reach with a new piece, entering above the column.
    /// Returns what was made; the list is the board's own and is refilled by the next refill.
    /// </summary>
    public IReadOnlyList<PieceRefill> Refill()
    {
        MarkBlockedCells();
        return RefillMarkedBoard();
    }

    /// <summary>The refill, with the special blocks' cells already marked: a fall moves none of them.</summary>
    private List<PieceRefill> RefillMarkedBoard()
    {
        _refills.Clear();
        for (var x = 0; x < level.width; x++)
            RefillColumn(x);
        return _refills;
    }

    /// <summary>A piece drops to the lowest empty cell it can reach, passing through holes and pieces, stopping at a blocker.</summary>
    private void FallPiece(int x, int y, int step)
    {
        var piece = GetTile(x, y);
        if (piece is null || IsBlocker(x, y))
            return;
        var target = -1;
        for (var row = y; row < level.height; row++)
        {
            if (IsHole(x, row))
                continue;
            var occupant = GetTile(x, row);
            if (occupant is null)
                target = row;
            else if (IsBlocker(x, row))
                break;
        }
        if (target < 0)
            return;
        SetTile(null, x, y);
        SetTile(piece, x, target);
        _falls.Add(new PieceFall(piece, x, y, target));
        FallTo(piece, target * level.width + x, Landing().For(piece, piece.Get<Tile>(), target - y, step));
    }

    /// <summary>The first piece to land in a gravity step plays the fall sound; the rest land quietly.</summary>
    private void PlayLandingSound(int step)
    {
        if (_landingSoundStep == step)
            return;
        _landingSoundStep = step;
        PlaySound("CandyFalling");
    }

    /// <summary>New pieces enter as a stack above the column, the one for the highest empty cell on top.</summary>
    private void RefillColumn(int x)
    {
        var missing = 0;
        for (var y = 0; y < level.height && !IsBlocker(x, y); y++)
        {
            if (!IsHole(x, y) && GetTile(x, y) is null)
                missing++;
        }
        if (missing == 0)
            return;
        var top = tilePositions[x];
        for (var y = 0; y < level.height && !IsBlocker(x, y); y++)
        {
            if (IsHole(x, y) || GetTile(x, y) is not null)
                continue;
            var piece = CreateTile(x, y, runtime: true);
            piece.Position = top + new Vector3(0, missing * tileH, 0);
            FallTo(piece, y * level.width + x, Landing().For(piece, fallen: null, drop: 0, step: 0));
            SetTile(piece, x, y);
            _refills.Add(new PieceRefill(piece, x, y, missing));
            ShowIfInside(piece);
            missing--;
        }
    }

    private void FallTo(Entity piece, int cell, PieceLanding landing) =>
        Runtime.Tweens.MoveAndForget(piece, tilePositions[cell], FallSeconds, Ease.InQuad, landing.Landed);

    /// <summary>
    /// Makes room, ahead of play, for every cell's piece falling or coming in at once and for the lists a pass
    /// fills, so a cascade bigger than any before it still makes nothing new.
    /// </summary>
    private void ReserveForMotion()
    {
        var cells = level.width * level.height;
        _falls.EnsureCapacity(cells);
        _refills.EnsureCapacity(cells);
        _exploded.EnsureCapacity(cells);
        possibleSwaps.EnsureCapacity(2 * cells);
        // The idle hint picks among the swaps, by the board's chance, and lights up at most a cross of pieces.
        _hintCandidates.EnsureCapacity(2 * cells);
        suggestedMatch.EnsureCapacity(level.width + level.height);
        _ = Chance;
        if (_blockedCells.Length != cells)
            (_blockedCells, _holeCells) = (new bool[cells], new bool[cells]);
        // Set-up has ended every motion, and a landing whose motion ended early never came back.
        while (_spareLandings.Count < cells)
            _spareLandings.Push(new PieceLanding(_spareLandings, _playLandingSound ??= PlayLandingSound));
        // The swapped pair moves as well.
        Runtime.Tweens.Reserve(cells + 2);
    }

    private PieceLanding Landing() =>
        _spareLandings.TryPop(out var landing) ? landing : new PieceLanding(_spareLandings, _playLandingSound ??= PlayLandingSound);

    private void MarkBlockedCells()
    {
        if (_blockedCells.Length != tiles.Count)
            (_blockedCells, _holeCells) = (new bool[tiles.Count], new bool[tiles.Count]);
        for (var i = 0; i < _blockedCells.Length; i++)
        {
            // A piece has one tile component, its first: asking for it and then its kind is the shortest search.
            _blockedCells[i] = tiles[i]?.Get<Tile>() is SpecialBlock;
            _holeCells[i] = level.tiles[i] is HoleTile;
        }
    }

    private bool IsHole(int x, int y) => _holeCells[x + y * level.width];

    private bool IsBlocker(int x, int y) => _blockedCells[x + y * level.width];
}
