using Brackwell.Game.Common;
using Sugarplum.Game.Board;
using Sugarplum.Game.Framework;

namespace Sugarplum.Headless.Soak;

/// <summary>
/// Plays random valid swaps, combos and (when asked) boosters through the real input, lets every cascade settle, and
/// checks the board's
/// invariants after each settle: pieces only where they may be, nothing both on the board and in a pool, pools that
/// stop growing once warm, and counts and score that never go down.
/// </summary>
public static class SoakBot
{
    private const int MaxSettleFrames = 60 * 60;

    /// <summary>Pools may grow while the first moves find what the board needs; after this many they must be warm.</summary>
    private const int WarmUpMoves = 150;

    private const int MaxReshufflesInARow = 3;

    /// <summary>A won level's award sets off every special candy a second apart, which can take a few minutes.</summary>
    /// <summary>Frames with no dialog open or loading after which no further dialog is on its way.</summary>
    private const int QuietFramesAfterEnd = 60;

    private const int MaxEndFrames = 60 * 300;

    /// <summary>A stock kept up through the run, so a booster is always at hand when the bot reaches for one.</summary>
    private const int BoosterStock = 9;

    /// <summary>Plays a number of moves on a level; one move in <paramref name="boosterEvery"/> is a booster (none at 0).</summary>
    public static SoakReport Play(int level, int moves, int seed, string? contentRoot = null, int boosterEvery = 0)
    {
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions { Level = level, Seed = seed, ContentRoot = contentRoot });
        var board = game.Board;
        var chooser = new Random(seed);
        var failures = new List<string>();
        var lastCounts = Counts(board);
        var warmPoolSize = -1;
        Dictionary<string, int>? warmPools = null;
        var (played, combos, reshuffles, boosters) = (0, 0, 0, 0);

        // A level may start with empty cells by design; the invariants hold from the first settle after a move.
        game.Frames(1);
        var stuckInARow = 0;
        var endedStuck = false;
        while (played < moves && failures.Count == 0)
        {
            var candidates = PlayableSwaps.Find(board);
            if (candidates.Count == 0)
            {
                // A stuck board reshuffles itself after the idle hint's wait. One the reshuffle cannot mend (say,
                // overgrown with chocolate) is a lost level: its moves would run out, so the soak of it ends.
                if (++stuckInARow > MaxReshufflesInARow)
                {
                    endedStuck = true;
                    break;
                }
                reshuffles++;
                game.Seconds(GameplayConstants.TimeBetweenRandomMatchSuggestions + 2.5f);
                continue;
            }
            stuckInARow = 0;
            var (a, b, isCombo) = candidates[chooser.Next(candidates.Count)];
            var (from, to) = (board.tiles.IndexOf(a), board.tiles.IndexOf(b));
            var width = board.level.width;
            if (boosterEvery > 0 && chooser.Next(boosterEvery) == 0 && UseBooster(game, chooser, from, to))
            {
                boosters++;
            }
            else
            {
                combos += isCombo ? 1 : 0;
                PlayableSwaps.Drag(game, a, b);
            }
            played++;
            Settle(game, failures, $"move {played}");
            if (board.gameScene.gameFinished)
            {
                // Won or out of moves: the level is played again from the start, so the soak goes on as long as asked.
                PlayAgain(game);
                lastCounts = Counts(board);
                continue;
            }

            var counts = Counts(board);
            for (var i = 0; i < counts.Length; i++)
            {
                if (counts[i] < lastCounts[i])
                    failures.Add($"move {played}: a count or the score went down ({lastCounts[i]} to {counts[i]})");
            }
            lastCounts = counts;

            CheckNothingLost(board, failures, $"move {played}");
            // Boosters and the cascades they set off reach new peaks of effects at once long after the first
            // moves, so with them a pool may still grow; what must never happen is an instance going astray.
            if (boosterEvery > 0)
                continue;
            if (played == WarmUpMoves)
            {
                warmPoolSize = PoolSize(board);
                warmPools = Pools(board).ToDictionary(pool => pool.Entity.Name, pool => pool.CreatedCount);
            }
            else if (warmPoolSize >= 0 && PoolSize(board) > warmPoolSize)
            {
                var grown = Pools(board).Where(pool => pool.CreatedCount > warmPools![pool.Entity.Name]).Select(pool => pool.Entity.Name);
                failures.Add($"move {played}: the pools grew from {warmPoolSize} to {PoolSize(board)} once warm ({string.Join(", ", grown)})");
                warmPoolSize = PoolSize(board);
            }
        }
        return new SoakReport(level, played, combos, reshuffles, boosters, PoolSize(board), endedStuck, failures);
    }

    /// <summary>
    /// Arms one of the level's boosters through its button and sets it off on a movable piece (the switch swaps
    /// two neighbours); false when the level offers none or the bar is not there to press.
    /// </summary>
    private static bool UseBooster(HeadlessGame game, Random chooser, int from, int to)
    {
        var board = game.Board;
        if (board.boosterBar is not { } bar || board.gameScene.boosterMode)
            return false;
        var button = chooser.Next(4) switch
        {
            0 => bar.button1,
            1 => bar.button2,
            2 => bar.button3,
            _ => bar.button4,
        };
        if (!button.Entity.ActiveInHierarchy)
            return false;
        game.Preferences.SetInt(PreferenceKeys.NumBoosters(button.boosterType), BoosterStock);
        button.OnButtonPressed();
        game.Seconds(0.5f);
        if (!board.gameScene.boosterMode)
            return false;
        var width = board.level.width;
        if (button.boosterType == BoosterType.Switch)
        {
            game.Drag(from % width, from / width, to % width, to / width);
        }
        else
        {
            game.PointerDownAtCell(from % width, from / width);
            game.Frames(1);
            game.PointerUpAtCell(from % width, from / width);
        }
        return true;
    }

    /// <summary>Runs until the board is still, where the invariants are checked, or until the level has ended.</summary>
    private static void Settle(HeadlessGame game, List<string> failures, string when)
    {
        var board = game.Board;
        for (var frame = 0; frame < MaxSettleFrames; frame++)
        {
            game.Frames(1);
            if (!board.inputLocked && !board.currentlySwapping && game.Runtime.Tweens.Count == 0)
            {
                BoardInvariants.Check(board, failures, when);
                return;
            }
            // A won level turns its moves into exploding candies and the board stays locked until the next attempt.
            if (board.gameScene.gameFinished)
                return;
        }
        failures.Add($"{when}: the board never settled");
    }

    /// <summary>
    /// Waits for the level's end dialog (after its delay, or once the award has gone off), closes it and whatever
    /// follows it (turning down the offer of moves brings the lose dialog), then replays.
    /// </summary>
    private static void PlayAgain(HeadlessGame game)
    {
        var scene = game.Board.gameScene;
        for (var frame = 0; frame < MaxEndFrames && scene.currentPopups.Count == 0; frame++)
            game.Frames(1);
        for (var (frame, quiet) = (0, 0); frame < MaxEndFrames && quiet < QuietFramesAfterEnd; frame++)
        {
            quiet = scene.IsPopupOpen ? 0 : quiet + 1;
            if (scene.currentPopups.Count > 0)
                scene.CloseCurrentPopup();
            game.Frames(1);
        }
        scene.RestartGame();
        game.PlayPastGoals();
    }

    private static int[] Counts(GameBoard board)
    {
        var state = board.gameState;
        var counts = new List<int> { state.score };
        counts.AddRange(Enum.GetValues<CandyColor>().Select(state.Count));
        counts.AddRange(Enum.GetValues<ElementType>().Select(state.Count));
        counts.AddRange(Enum.GetValues<SpecialBlockType>().Select(state.Count));
        counts.AddRange(Enum.GetValues<CollectableType>().Select(state.Count));
        return [.. counts];
    }

    /// <summary>Every instance a pool made is either out in play or back in the pool, never switched off and forgotten.</summary>
    private static void CheckNothingLost(GameBoard board, List<string> failures, string when)
    {
        foreach (var pool in Pools(board))
        {
            foreach (var instance in pool.Entity.Children)
            {
                if (!instance.ActiveSelf && !pool.instances.Contains(instance))
                    failures.Add($"{when}: an instance of {pool.Entity.Name} is neither in play nor back in its pool");
            }
        }
    }

    private static IEnumerable<ObjectPool> Pools(GameBoard board) => board.tilePool.AllPools.Concat(board.fxPool.AllPools);

    private static int PoolSize(GameBoard board) => Pools(board).Sum(pool => pool.CreatedCount);
}
