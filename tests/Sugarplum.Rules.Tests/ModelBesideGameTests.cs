/*
 * Checks the rules model against the real board by feeding both the same random draws. One
 * RecordedChance wraps the board's source and records, and a second one plays those draws back to
 * the model. Each round chooses a move from the model, plays it on the board, lets the board
 * settle, hands the draws over and only then plays it in the model. That order matters, because
 * the model can draw only what the board has already drawn.
 */
using Brackwell.Game.Common;
using Sugarplum.Headless;
using Sugarplum.Headless.Bot;
using Sugarplum.Rules.Progress;

namespace Sugarplum.Rules.Tests;

/// <summary>
/// The same seeded game played move by move on the real board and in the model: the model draws what the board
/// drew, in the same order and from the same ranges, and after every move both show the same pieces, elements,
/// score, moves left and outcome.
/// </summary>
public class ModelBesideGameTests
{
    /// <summary>
    /// Caps a game that neither ends nor runs out of moves.
    /// </summary>
    private const int MostMoves = 30;

    /// <summary>About one move in this many is a booster instead.</summary>
    private const int BoosterEvery = 5;

    /// <summary>
    /// Lists the levels limited by moves. Timed ones are left out, since the game below never calls
    /// the model's Wait and so its clock would stand still.
    /// </summary>
    public static TheoryData<int> MoveLevels()
    {
        var data = new TheoryData<int>();
        var content = Path.Combine(AppContext.BaseDirectory, "content", "Levels");
        foreach (var file in Directory.GetFiles(content, "*.json").Order())
        {
            // File names must be plain numbers, or the parse throws and no data is built.
            var number = int.Parse(Path.GetFileNameWithoutExtension(file), System.Globalization.CultureInfo.InvariantCulture);
            if (!File.ReadAllText(file).Contains("\"limitType\": \"Time\"", StringComparison.Ordinal))
                data.Add(number);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(MoveLevels))]
    public void A_seeded_game_plays_alike_on_the_board_and_in_the_model(int levelNumber)
    {
        // The level number makes the seed, 1007 for level 7, and the same seed drives the chooser,
        // so a failing game can be repeated.
        var seed = 1000 + levelNumber;
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions { Level = levelNumber, Seed = seed, Recording = false });
        var board = game.Board;
        // Listening starts after the board has been dealt, so the deal is not among the recorded
        // draws. The model is therefore given the board's pieces instead of dealing its own.
        var heard = new RecordedChance(board.Chance);
        board.Chance = heard;
        var replay = new RecordedChance();
        var level = FileUtils.LoadLevel(game.Content, "Levels/" + levelNumber);
        var model = new LevelModel(level, board.gameConfig.ToScoreTable(), replay, HeadlessBoard.Pieces(board));
        // The replay is still empty here, so a draw made while starting would throw.
        model.Start();
        Assert.Equal(Picture(board), Picture(model));

        var chooser = new Random(seed);
        for (var move = 0; move < MostMoves && model.Progress.Outcome == Outcome.Playing; move++)
        {
            // Both lists must agree in order, direction, combo flag and value, as they are
            // compared item by item.
            Assert.Equal(BoardSwapValues(board), ModelSwapValues(model));
            var (from, to) = ChooseMove(model, chooser);
            // With no pair left to play, the game stops here without failing.
            if (from < 0)
                break;
            // An offered booster is armed on the board here; if the level lacks it, booster comes
            // back null and the chosen pair is played as a plain swap.
            var (booster, target) = ChooseBooster(game, model, chooser);
            // Cells are numbered row by row, so on a board 9 wide cell 13 is column 4, row 1.
            if (booster is null or BoosterType.Switch)
                game.Drag(from % model.Width, from / model.Width, to % model.Width, to / model.Width);
            else
                game.ClickCell(target % model.Width, target / model.Width);
            // The draws are complete only once the board is still; handing them over earlier would
            // leave the model short in the middle of a cascade.
            HeadlessBoard.Settle(game);
            heard.PassTo(replay);

            var played = booster switch
            {
                null => model.Swap(from, to),
                BoosterType.Switch => model.Switch(from, to),
                _ => model.UseBooster(booster.Value, target),
            };
            Assert.True(played.Played);

            var after = $"level {levelNumber}, move {move + 1}";
            // Too many draws throw inside the replay; this catches too few.
            Assert.True(replay.Left == 0, $"{after}: the model drew {replay.Left} fewer times than the board.");
            Assert.Equal(Picture(board), Picture(model));
            Assert.Equal((board.gameState.score, board.currentLimit), (model.Progress.Score, model.Progress.LimitLeft));
            Assert.Equal(OutcomeOf(board), model.Progress.Outcome);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(25)]
    public void A_level_is_dealt_alike(int levelNumber)
    {
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions { Level = levelNumber, Recording = false });
        var board = game.Board;
        var heard = new RecordedChance(board.Chance);
        board.Chance = heard;
        // The source is replaced before the reset, so the whole deal is heard.
        board.ResetLevelData();
        var replay = new RecordedChance();
        heard.PassTo(replay);

        // Without pieces the model deals for itself from the replay, which must already be filled.
        var model = new LevelModel(FileUtils.LoadLevel(game.Content, "Levels/" + levelNumber), board.gameConfig.ToScoreTable(), replay);

        Assert.Equal(0, replay.Left);
        Assert.Equal(Picture(board), Picture(model));
    }

    /// <summary>Now and then a booster, armed on the board, with the piece it is aimed at (the switch takes the chosen pair).</summary>
    private static (BoosterType? Booster, int Target) ChooseBooster(HeadlessGame game, LevelModel model, Random chooser)
    {
        // Only a draw of 0 out of 0 to 4 goes on to a booster.
        if (chooser.Next(BoosterEvery) != 0)
            return (null, -1);
        var kind = (BoosterType)chooser.Next(4);
        // The switch uses the chosen pair and never reads the target, so 0 only has to pass the
        // check for a negative one.
        var target = kind == BoosterType.Switch ? 0 : TargetOfBooster(model, chooser);
        return target < 0 ? (null, -1) : (HeadlessBoard.ArmBooster(game, kind), target);
    }

    /// <summary>Any piece a lollipop, bomb or colour bomb may take: all but unbreakable blocks and collectables; -1 for none.</summary>
    private static int TargetOfBooster(LevelModel model, Random chooser)
    {
        var targets = Enumerable.Range(0, model.Cells.Length)
            .Where(cell => !model.Cells[cell].IsEmpty && model.Cells[cell].Kind is not (Cells.PieceKind.Unbreakable or Cells.PieceKind.Collectable)).ToList();
        return targets.Count > 0 ? targets[chooser.Next(targets.Count)] : -1;
    }

    /// <summary>A combo half the time when there is one, else a possible swap, drawn by the chooser.</summary>
    private static (int From, int To) ChooseMove(LevelModel model, Random chooser)
    {
        var combos = new List<(int, int)>();
        for (var cell = 0; cell < model.Cells.Length; cell++)
        {
            // Looking only right and down meets each adjacent pair once. The last column has no
            // right neighbour, and a cell below the last row is dropped by the range check.
            foreach (var neighbour in new[] { cell % model.Width < model.Width - 1 ? cell + 1 : -1, cell + model.Width })
            {
                if (neighbour < 0 || neighbour >= model.Cells.Length || !model.CanPick(cell) || !model.CanPick(neighbour))
                    continue;
                if (LevelModel.ComboOf(model.Cells[neighbour], model.Cells[cell]) != Moves.ComboKind.None)
                    combos.Add((cell, neighbour));
            }
        }
        // The second cell of a possible swap becomes the one the move starts from.
        var swaps = model.PossibleSwaps.Where(swap => model.CanPick(swap.First) && model.CanPick(swap.Second)).Select(swap => (swap.Second, swap.First)).ToList();
        // The coin is tossed only when both kinds exist, and the chooser is then drawn from again
        // to pick the move.
        if (combos.Count > 0 && (swaps.Count == 0 || chooser.Next(2) == 0))
            return combos[chooser.Next(combos.Count)];
        return swaps.Count > 0 ? swaps[chooser.Next(swaps.Count)] : (-1, -1);
    }

    /// <summary>The playable swaps the greedy bot weighs on the board, as cells, with what it thinks of each.</summary>
    private static List<(int, int, bool, int)> BoardSwapValues(Sugarplum.Game.Board.GameBoard board)
    {
        var value = new SwapValue(board);
        // Entities are turned into their cell indices so that the list can be compared with the
        // model's.
        return [.. PlayableSwaps.Find(board).Select(swap => (board.tiles.IndexOf(swap.A), board.tiles.IndexOf(swap.B), swap.IsCombo, value.Of(swap.A, swap.B, swap.IsCombo)))];
    }

    private static List<(int, int, bool, int)> ModelSwapValues(LevelModel model)
    {
        var value = new ModelSwapValue(model);
        return [.. ModelSwapValue.PlayableSwaps(model).Select(swap => (swap.From, swap.To, swap.IsCombo, value.Of(swap.From, swap.To, swap.IsCombo)))];
    }

    /// <summary>
    /// A finished game whose goals are not all complete counts as out of moves, which is enough
    /// because timed levels are not played here.
    /// </summary>
    private static Outcome OutcomeOf(Sugarplum.Game.Board.GameBoard board)
    {
        var scene = board.gameScene;
        if (!scene.gameFinished)
            return Outcome.Playing;
        return board.level.goals.All(goal => goal.IsComplete(board.gameState)) ? Outcome.Won : Outcome.OutOfMoves;
    }

    /// <summary>
    /// Each row is its letters, a space, then one element number per cell, so a mismatch shows up
    /// as a readable row.
    /// </summary>
    private static string[] Picture(Sugarplum.Game.Board.GameBoard board) =>
        [.. BoardPicture.Draw(HeadlessBoard.Pieces(board), board.level.width).Select((row, y) => row + " " + Elements(y, board.level.width, cell => board.level.tiles[cell]?.elementType ?? ElementType.None))];

    private static string[] Picture(LevelModel model) =>
        [.. BoardPicture.Draw(model.Cells, model.Width).Select((row, y) => row + " " + Elements(y, model.Width, model.ElementAt))];

    /// <summary>
    /// Row 2 of a board 9 wide covers cells 18 to 26.
    /// </summary>
    private static string Elements(int y, int width, Func<int, ElementType> elementAt) =>
        string.Concat(Enumerable.Range(y * width, width).Select(cell => (int)elementAt(cell)));
}
