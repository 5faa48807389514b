using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Moves;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    private readonly List<int> _chocolates = [];
    private readonly List<int> _leaving = [];

    /// <summary>
    /// After a move that hit no chocolate, one chocolate, picked at random, takes over one neighbouring piece that is
    /// no blocker and no collectable: the neighbour is simply replaced, unscored and uncounted.
    /// </summary>
    internal void ExpandChocolate()
    {
        if (_explodedChocolate)
            return;
        _chocolates.Clear();
        for (var cell = 0; cell < _cells.Length; cell++)
        {
            if (_cells[cell].Kind == PieceKind.Chocolate)
                _chocolates.Add(cell);
        }
        if (_chocolates.Count == 0)
            return;
        ListShuffle.Shuffle(_chocolates, _random);
        foreach (var chocolate in _chocolates)
        {
            var (x, y) = (chocolate % Width, chocolate / Width);
            if (TakeOver(x - 1, y, chocolate) || TakeOver(x + 1, y, chocolate) || TakeOver(x, y + 1, chocolate) || TakeOver(x, y - 1, chocolate))
            {
                DetectPossibleSwaps();
                return;
            }
        }
    }

    private bool TakeOver(int x, int y, int chocolate)
    {
        if (!Inside(x, y))
            return false;
        var cell = x + y * Width;
        var neighbour = _cells[cell];
        if (neighbour.IsEmpty || neighbour.IsBlocker || neighbour.Kind == PieceKind.Collectable)
            return false;
        Put(cell, new Piece(PieceKind.Chocolate));
        _result.Add(MoveStepKind.ChocolateSpread, cell, chocolate, neighbour);
        return true;
    }

    /// <summary>
    /// Collectables with nothing but empty cells or unbreakable blocks below them leave the board and count.
    /// Returns whether any left, so the board falls once more.
    /// </summary>
    internal bool CheckCollectables()
    {
        _leaving.Clear();
        for (var x = 0; x < Width; x++)
        {
            for (var y = Height - 1; y >= 0; y--)
            {
                var cell = x + y * Width;
                var piece = _cells[cell];
                if (piece.IsEmpty || piece.Kind == PieceKind.Unbreakable)
                    continue;
                if (piece.Kind == PieceKind.Collectable)
                    _leaving.Add(cell);
                break;
            }
        }
        if (_leaving.Count == 0)
            return false;
        foreach (var cell in _leaving)
        {
            var piece = _cells[cell];
            Clear(cell);
            Progress.State.AddCollectable(piece.Collectable);
            _result.Add(MoveStepKind.CollectableLeft, cell, piece: piece);
            AddScore(_scores.Of(piece));
        }
        Progress.UpdateGoals(_result);
        return true;
    }
}
