using System.Globalization;
using System.Numerics;
using Brackwell.Core;
using Quillon.CharSay;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// Keeps a small JSON file saying where the board's cells are in the window and what the game is doing, so a
/// script that plays the game with real mouse and key events knows where to point and when to go on. The file is
/// rewritten whole at the end of every frame, since it carries the count of frames run and whether the pointer is
/// held: the script waits for the game to have read one event before it sends the next, however slow a frame is.
/// </summary>
internal sealed class StatusFile(string path)
{
    private Status _written;
    private bool _any;

    public void Update(GameRuntime runtime)
    {
        var status = Read(runtime);
        if (_any && status == _written)
            return;
        (_written, _any) = (status, true);
        var temporary = path + ".part";
        File.WriteAllText(temporary, status.ToJson());
        File.Move(temporary, path, overwrite: true);
    }

    private Status Read(GameRuntime runtime)
    {
        var board = runtime.Find("GameBoard")?.Get<GameBoard>();
        var screen = runtime.Screens.Current;
        var scene = screen is null ? null : runtime.Find(screen)?.Get<BaseScene>();
        var popup = TopPopup(scene);
        var meta = MetaStatus.Read(runtime, scene);
        if (board?.level is not { } level || board.tilePositions.Count != level.width * level.height
            || runtime.World.MainCamera is not { } camera)
            return new Status(runtime.Clock.FrameCount, runtime.Input.IsHeld, runtime.Screen.Width, runtime.Screen.Height, popup, 0, 0, default, default, 0, meta.Busy, false, null, screen, meta, Story(runtime));
        var first = camera.WorldToScreen(board.tilePositions[0]);
        var last = camera.WorldToScreen(board.tilePositions[^1]);
        var step = new Vector2(
            level.width > 1 ? (last.X - first.X) / (level.width - 1) : board.tileW * camera.PixelsPerUnit,
            level.height > 1 ? (last.Y - first.Y) / (level.height - 1) : board.tileH * camera.PixelsPerUnit);
        // A dialog that has closed still shrinks away over a fading panel that takes the pointer, and play starts
        // only once the goals have been seen.
        var game = board.gameScene;
        var busy = board.inputLocked || board.currentlySwapping || board.currentlyAwarding || runtime.Tweens.Count > 0
            || !game.gameStarted || game.canvas.Entity.Children.Count > 0 || game.storyController?.IsHoldingPlay == true;
        var cursor = board.cursor is { cursorShown: true } shown ? (shown.cursorX, shown.cursorY) : ((int, int)?)null;
        return new Status(runtime.Clock.FrameCount, runtime.Input.IsHeld, runtime.Screen.Width, runtime.Screen.Height, popup, level.width, level.height, first, step,
            board.currentLimit, busy, board.selectedTile is not null, cursor, screen, meta, Story(runtime));
    }

    /// <summary>What the conversation overlay is doing: the scene or tutorial, the line, what shows, and whether it is still being revealed.</summary>
    private static StoryStatus Story(GameRuntime runtime)
    {
        if (runtime.Find(ConversationLayout.Name)?.Get<CharacterConvo>() is not { charSay: { } player } presenter)
            return default;
        var name = player.currentTutorial is { } tutorial ? "tutorial:" + tutorial.name
            : player.Enabled ? player.currentScene?.name : null;
        var state = presenter.currentState;
        var shows = (state.LeftCharIn ? "L" : "") + (state.LeftTextIn ? "l" : "") + (state.RightCharIn ? "R" : "")
            + (state.RightTextIn ? "r" : "") + (state.BannerIn ? "B" : "") + (presenter.infoPanel.ActiveSelf ? "I" : "");
        return new StoryStatus(name, player.currentTutorial is null ? player.gCurrentScenePos : player.gCurrentTutorialPos,
            shows, player.IsDisplayingText, presenter.IsHoldingPlay);
    }

    private readonly record struct StoryStatus(string? Name, int Line, string? Shows, bool Revealing, bool Holding)
    {
        public string ToJson() => string.Create(CultureInfo.InvariantCulture,
            $$"""{"name":{{(Name is null ? "null" : "\"" + Name + "\"")}},"line":{{Line}},"shows":"{{Shows}}","revealing":{{(Revealing ? "true" : "false")}},"holding":{{(Holding ? "true" : "false")}}}""");
    }

    /// <summary>The kind of the dialog on top of the screen's stack (such as "WinPopup"), or null.</summary>
    private static string? TopPopup(BaseScene? scene)
    {
        if (scene is not { currentPopups: [.., var top] })
            return null;
        return top.Get<Popup>()?.GetType().Name ?? top.Name;
    }

    private readonly record struct Status(
        long Frame, bool PointerHeld, int Width, int Height, string? Popup, int Columns, int Rows, Vector2 FirstCell, Vector2 CellStep, int Limit,
        bool Busy, bool Selected, (int X, int Y)? Cursor, string? Screen, MetaStatus Meta, StoryStatus Story)
    {
        public string ToJson() => string.Create(CultureInfo.InvariantCulture, $$"""
            {"frame":{{Frame}},"pointerHeld":{{(PointerHeld ? "true" : "false")}},"window":[{{Width}},{{Height}}],"screen":{{Text(Screen)}},"popup":{{Text(Popup)}},"columns":{{Columns}},"rows":{{Rows}},"firstCell":[{{FirstCell.X:0.#}},{{FirstCell.Y:0.#}}],"cellStep":[{{CellStep.X:0.##}},{{CellStep.Y:0.##}}],"limit":{{Limit}},"busy":{{(Busy ? "true" : "false")}},"selected":{{(Selected ? "true" : "false")}},"cursor":{{(Cursor is var (x, y) ? $"[{x},{y}]" : "null")}},{{Meta.ToJson()}},"story":{{Story.ToJson()}}}
            """);

        private static string Text(string? value) => value is null ? "null" : "\"" + value + "\"";
    }
}
