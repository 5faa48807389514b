using System.Collections;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Routines;
using Sugarplum.Game.Board.Swaps;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    public const string RegenLevelPopupPath = "Popups/RegenLevelPopup";

    /// <summary>The reshuffle waits while its notice shows.</summary>
    private const float ReshuffleDelay = 2.0f;

    private static readonly IWait ReshuffleWait = Wait.Seconds(ReshuffleDelay);

    public readonly List<Entity> suggestedMatch = [];
    public RoutineHandle? suggestedMatchCoroutine;

    private readonly List<Swap> _hintCandidates = [];

    /// <summary>The hint's delayed call, kept to be handed back each time the hint is armed again.</summary>
    private RoutineHandle? _hintCall;
    private Action? _highlightRandomMatch;

    /// <summary>After the player has been idle for a while, shows one possible move, or reshuffles a stuck board.</summary>
    private void HighlightRandomMatchAsync()
    {
        _hintCall = Invoke(_highlightRandomMatch ??= HighlightRandomMatch, GameplayConstants.TimeBetweenRandomMatchSuggestions, _hintCall);
        suggestedMatchCoroutine = _hintCall;
    }

    public void HighlightRandomMatch()
    {
        if (currentlyAwarding)
            return;
        // A hint shown under a conversation would be over before the player could see it: it waits its turn again.
        if (gameScene.IsStoryHoldingPlay)
        {
            HighlightRandomMatchAsync();
            return;
        }
        ClearSuggestedMatch();
        _hintCandidates.Clear();
        foreach (var swap in possibleSwaps)
        {
            if (!IsFrozenOrBlocker(swap.tileA) && !IsFrozenOrBlocker(swap.tileB))
                _hintCandidates.Add(swap);
        }
        if (_hintCandidates.Count > 0)
        {
            ShowLineHint(_hintCandidates[Chance.Range(0, _hintCandidates.Count)]);
            return;
        }
        if (ShowColorBombHint())
            return;
        gameScene.OpenPopup<RegenLevelPopup>(RegenLevelPopupPath);
        StartRoutine(RegenerateLevel());
    }

    private bool IsFrozenOrBlocker(Entity piece)
    {
        var tile = piece.Get<Tile>()!;
        return ElementAt(tile.x, tile.y) == ElementType.Ice || piece.Has<SpecialBlock>();
    }

    /// <summary>Tries the swap in the grid to see which pieces it would line up, then puts the pair back.</summary>
    private void ShowLineHint(Swap swap)
    {
        var (a, b) = (swap.tileA, swap.tileB);
        if (!a.ActiveInHierarchy || !b.ActiveInHierarchy)
            return;
        var (tileA, tileB) = (a.Get<Tile>()!, b.Get<Tile>()!);
        var (xA, yA, xB, yB) = (tileA.x, tileA.y, tileB.x, tileB.y);
        SetTile(b, xA, yA);
        SetTile(a, xB, yB);
        if (HasMatch(xB, yB))
            GetTilesToHighlight(a, xB, yB, suggestedMatch);
        else if (HasMatch(xA, yA))
            GetTilesToHighlight(b, xA, yA, suggestedMatch);
        PulseHint();
        SetTile(a, xA, yA);
        SetTile(b, xB, yB);
    }

    /// <summary>With no line to make, a colour bomb (on a cell with no element) beside a candy is the hint.</summary>
    private bool ShowColorBombHint()
    {
        for (var x = 0; x < level.width; x++)
        {
            for (var y = 0; y < level.height; y++)
            {
                if (GetTile(x, y) is not { } bomb || !bomb.Has<ColorBomb>() || ElementAt(x, y) != ElementType.None)
                    continue;
                var candy = CandyAt(x - 1, y) ?? CandyAt(x + 1, y) ?? CandyAt(x, y - 1) ?? CandyAt(x, y + 1);
                if (candy is null)
                    continue;
                suggestedMatch.Add(bomb);
                suggestedMatch.Add(candy);
                PulseHint();
                return true;
            }
        }
        return false;
    }

    private Entity? CandyAt(int x, int y) => GetTile(x, y) is { } piece && piece.Has<Candy>() ? piece : null;

    private void PulseHint()
    {
        foreach (var piece in suggestedMatch)
        {
            if (piece.ActiveInHierarchy)
                piece.Get<Animator>()?.SetTrigger("SuggestedMatch");
        }
    }

    /// <summary>The piece, then the candies of its colour it would line up with from the cell: left then right, or up then down.</summary>
    public List<Entity> GetTilesToHighlight(Entity tile, int x, int y, List<Entity>? into = null)
    {
        into ??= [];
        into.Add(tile);
        var color = tile.Get<Candy>()?.color;
        if (color is null)
            return into;
        if (HasHorizontalMatch(x, y))
        {
            AddRun(into, x, y, -1, 0, color.Value);
            AddRun(into, x, y, 1, 0, color.Value);
        }
        else if (HasVerticalMatch(x, y))
        {
            AddRun(into, x, y, 0, -1, color.Value);
            AddRun(into, x, y, 0, 1, color.Value);
        }
        return into;
    }

    private void AddRun(List<Entity> into, int x, int y, int dx, int dy, CandyColor color)
    {
        for (var (cx, cy) = (x + dx, y + dy); GetTile(cx, cy) is { } next && next.Get<Candy>()?.color == color; cx += dx, cy += dy)
            into.Add(next);
    }

    public void ClearSuggestedMatch()
    {
        foreach (var piece in suggestedMatch)
        {
            if (piece.ActiveInHierarchy)
                piece.Get<Animator>()?.SetTrigger("Reset");
        }
        suggestedMatch.Clear();
    }

    /// <summary>Replaces every plain candy by a new random one; specials, blockers and collectables stay put.</summary>
    public IEnumerator RegenerateLevel()
    {
        yield return ReshuffleWait;
        for (var x = 0; x < level.width; x++)
        {
            for (var y = 0; y < level.height; y++)
            {
                var old = GetTile(x, y);
                if (!IsNormalCandy(old))
                    continue;
                var replacement = CreateTile(x, y, runtime: false);
                replacement.Position = old!.Position;
                ReturnToPool(old);
                SetTile(replacement, x, y);
            }
        }
        possibleSwaps = DetectPossibleSwaps();
        HighlightRandomMatchAsync();
    }

    private void StopHint()
    {
        StopRoutine(suggestedMatchCoroutine);
        suggestedMatchCoroutine = null;
    }
}
