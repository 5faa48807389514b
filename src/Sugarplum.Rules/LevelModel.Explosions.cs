using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Moves;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    private readonly List<int> _exploded = [];
    private int[] _explodedMark = [];
    private int _explosionMark;

    /// <summary>Made with the board, so no explosion, combo or spread grows a list in play.</summary>
    private void ReserveScratch(int cells)
    {
        _exploded.EnsureCapacity(cells);
        _explodedMark = new int[cells];
        _area.EnsureCapacity(cells);
        _areaMark = new int[cells];
        _made.EnsureCapacity(cells);
        _chocolates.EnsureCapacity(cells);
        _leaving.EnsureCapacity(Width);
        _hintCandidates.EnsureCapacity(2 * cells);
        _candidateColors.EnsureCapacity(_level.availableColors.Count);
    }

    /// <summary>
    /// Destroys the piece numbered <paramref name="id"/> in the cell and, depth first, everything its explosion
    /// reaches, each once; then each is cleared in that order. A piece that has already gone explodes into nothing.
    /// </summary>
    private void Explode(int cell, int id, bool countTowardGoals, bool damageBlockersAround, bool recheckChocolate)
    {
        _exploded.Clear();
        if (_ids[cell] != id || id == 0)
        {
            // Nothing changes, but the explosion still looks for chocolate and brings the goals up to date.
            CheckAllChocolateDestroyed();
            Progress.UpdateGoals(_result);
            return;
        }
        _explosionMark++;
        Reach(cell);
        var score = 0;
        foreach (var target in _exploded)
        {
            // A blocker hit beside an earlier piece of this explosion has gone already.
            if (_cells[target].IsEmpty)
                continue;
            var piece = _cells[target];
            // A blocker hit with its neighbours is counted and scored by the blocker damage on its own cell.
            var blockerCountsItself = damageBlockersAround && piece.IsBreakableBlocker;
            if (!blockerCountsItself)
            {
                _result.Add(MoveStepKind.Exploded, target, piece: piece);
                if (countTowardGoals)
                    Count(piece);
                score += _scores.Of(piece);
            }
            DestroyElement(target);
            if (damageBlockersAround)
                DamageBlockersAround(target);
            Clear(target);
            if (recheckChocolate)
                CheckAllChocolateDestroyed();
        }
        AddScore(score);
        Progress.UpdateGoals(_result);
    }

    /// <summary>Lists the piece, then what its blast takes: its row or column, the 3 × 3 block around it, or only itself.</summary>
    private void Reach(int cell)
    {
        _exploded.Add(cell);
        _explodedMark[cell] = _explosionMark;
        var piece = _cells[cell];
        var (x, y) = (cell % Width, cell / Width);
        switch (piece.Kind)
        {
            case PieceKind.StripedCandy when piece.Direction == StripeDirection.Horizontal:
                for (var column = 0; column < Width; column++)
                    ReachOn(column, y);
                break;
            case PieceKind.StripedCandy:
                for (var row = 0; row < Height; row++)
                    ReachOn(x, row);
                break;
            case PieceKind.WrappedCandy:
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                        ReachOn(x + dx, y + dy);
                }
                break;
        }
        CheckAllChocolateDestroyed();
    }

    private void ReachOn(int x, int y)
    {
        if (!Inside(x, y))
            return;
        var cell = x + y * Width;
        if (_cells[cell].IsDestructible && _explodedMark[cell] != _explosionMark)
            Reach(cell);
    }

    /// <summary>Destroys exactly the piece in the cell, without its pattern or damage to blockers beside it: how combos clear cells.</summary>
    private void ExplodeAlone(int cell)
    {
        var piece = _cells[cell];
        if (!IsClearedByCombos(piece))
            return;
        _result.Add(MoveStepKind.Exploded, cell, piece: piece);
        Count(piece);
        AddScore(_scores.Of(piece));
        DestroyElement(cell);
        Clear(cell);
        CheckAllChocolateDestroyed();
        Progress.UpdateGoals(_result);
    }

    /// <summary>Whether a combo's sweep destroys the piece: collectables and blocks that take no hit stay.</summary>
    private static bool IsClearedByCombos(Piece piece) => piece.IsDestructible;

    /// <summary>Candies count toward their colour, blockers toward their kind; colour bombs and collectables count nothing here.</summary>
    private void Count(Piece piece)
    {
        if (piece.IsCandy)
            Progress.State.AddCandy(piece.Color);
        else if (piece.IsBlocker)
            Progress.State.AddSpecialBlock(piece.BlockType);
    }

    /// <summary>Hits the blockers beside a cleared cell and in it: left, right, below, above, then the cell itself.</summary>
    private void DamageBlockersAround(int cell)
    {
        var (x, y) = (cell % Width, cell / Width);
        HitBlocker(x - 1, y);
        HitBlocker(x + 1, y);
        HitBlocker(x, y + 1);
        HitBlocker(x, y - 1);
        HitBlocker(x, y);
        CheckAllChocolateDestroyed();
    }

    /// <summary>One hit destroys a marshmallow or a chocolate; unbreakable blocks shrug it off.</summary>
    private void HitBlocker(int x, int y)
    {
        if (!Inside(x, y))
            return;
        var cell = x + y * Width;
        var piece = _cells[cell];
        if (!piece.IsBreakableBlocker)
            return;
        Progress.State.AddSpecialBlock(piece.BlockType);
        _result.Add(MoveStepKind.BlockerHit, cell, piece: piece);
        AddScore(_scores.Of(piece));
        Clear(cell);
        if (piece.Kind == PieceKind.Chocolate)
            _explodedChocolate = true;
    }

    /// <summary>Removes one element layer from the cell: honey, single syrup and ice go, and double syrup thins to single syrup.</summary>
    private void DestroyElement(int cell)
    {
        var element = _elements[cell];
        var left = element switch
        {
            ElementType.Syrup2 => ElementType.Syrup1,
            _ => ElementType.None,
        };
        if (element == ElementType.None)
            return;
        _elements[cell] = left;
        Progress.State.AddElement(element);
        _result.Add(MoveStepKind.ElementRemoved, cell, (int)left, value: (int)element);
        AddScore(_scores.Of(element));
    }

    /// <summary>Once no chocolate is left on the board, the chocolate goal can be met; once met, it stays met.</summary>
    private void CheckAllChocolateDestroyed()
    {
        if (Progress.State.destroyedAllChocolates)
            return;
        foreach (var piece in _cells)
        {
            if (piece.Kind == PieceKind.Chocolate)
                return;
        }
        Progress.State.destroyedAllChocolates = true;
    }

    /// <summary>Adds to the score; nothing is told of a score that did not change.</summary>
    private void AddScore(int score)
    {
        if (score == 0)
            return;
        Progress.State.score += score;
        _result.Add(MoveStepKind.Scored, value: score);
    }
}
