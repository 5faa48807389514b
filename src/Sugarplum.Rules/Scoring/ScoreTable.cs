using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;

namespace Sugarplum.Rules.Scoring;

/// <summary>
/// What each cleared piece and removed element layer scores. A piece's kind is judged in order (special candy,
/// blocker, collectable, candy), so a wrapped candy scores as a special candy though it is a candy too.
/// </summary>
public sealed class ScoreTable(int normalCandy, int specialCandy, int specialBlock, int collectable, IReadOnlyDictionary<ElementType, int> elements, int otherwise)
{
    private readonly int[] _elements = ElementScores(elements, otherwise);

    public int Of(Piece piece) => piece.Kind switch
    {
        PieceKind.StripedCandy or PieceKind.WrappedCandy or PieceKind.ColorBomb => specialCandy,
        PieceKind.Marshmallow or PieceKind.Chocolate or PieceKind.Unbreakable => specialBlock,
        PieceKind.Collectable => collectable,
        PieceKind.Candy => normalCandy,
        _ => otherwise,
    };

    public int Of(ElementType element) => (uint)element < (uint)_elements.Length ? _elements[(int)element] : otherwise;

    private static int[] ElementScores(IReadOnlyDictionary<ElementType, int> elements, int otherwise)
    {
        var scores = new int[Enum.GetValues<ElementType>().Length];
        Array.Fill(scores, otherwise);
        foreach (var (element, score) in elements)
            scores[(int)element] = score;
        return scores;
    }
}
