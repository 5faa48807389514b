/*
 * Turns the words of the command line into one LaunchOptions and hands it to the launch delegate,
 * whose result is the exit code. The fields declare the options, and the constructor finishes
 * those that depend on the game's screens and level count, joins them under a root command and
 * hangs the checks on it. Parsers and validators refuse a value through AddError and return a
 * placeholder of 0 or null. The action, and so Read, runs only on a line without errors, which is
 * why a placeholder does not reach the game.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Sugarplum.Desktop.Hosting;

/// <summary>The executable's command line: its options, their checks and the help text.</summary>
internal sealed class LaunchCommand
{
    /// <summary>
    /// The parser is attached in the constructor, because it needs the level counter given there
    /// and reads the content overlay option, which a field initialiser cannot refer to.
    /// </summary>
    private readonly Option<int?> _level = new("--level")
    {
        Description = "Start on this level's game screen (without it the game starts on the home screen)",
        HelpName = "N",
    };

    private readonly Option<string?> _screen = new("--screen") { HelpName = "NAME" };

    /// <summary>
    /// Null when not given, and DesktopHost then falls back to the remembered size, or to portrait.
    /// A size given here is also kept out of the window placement saved for the next run.
    /// </summary>
    private readonly Option<WindowSize?> _window = new("--window")
    {
        Description = "Open the window at this size in pixels for this run, such as 1280x720 (by default as it was last time)",
        CustomParser = ReadWindowSize,
        HelpName = "WxH",
    };

    /// <summary>
    /// GameContent asks this folder first for each path and falls back to the shipped content, so
    /// the folder need hold only what differs.
    /// </summary>
    private readonly Option<string?> _contentOverlay = new("--content-overlay")
    {
        Description = "Read levels and other content from this folder first, over the shipped content",
        HelpName = "DIR",
    };

    private readonly Option<string?> _statusFile = new("--status-file")
    {
        Description = "Keep where the board's cells are on screen, and what the game is showing, in this file (for scripts that play the game)",
        HelpName = "FILE",
    };

    private readonly Option<string?> _dataDirectory = new("--data-dir")
    {
        Description = "Keep the player's progress in this folder instead of the usual one",
        HelpName = "DIR",
    };

    private readonly Option<Uri?> _server = new("--server")
    {
        Description = "Use the online services (accounts and the cloud record) at this address, such as http://127.0.0.1:8080, instead of the ones the game runs itself",
        HelpName = "URL",
        CustomParser = ReadServerAddress,
    };

    /// <summary>
    /// Left null when not given; DesktopHost then takes 1 for a fixed-step run and a random number
    /// otherwise.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed the game's chance, so a run can be repeated",
        CustomParser = ReadSeed,
        HelpName = "N",
    };

    /// <summary>
    /// The lambda is needed because WholeNumberFromOne returns int, and a method group returning
    /// int does not convert to a delegate returning int?.
    /// </summary>
    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Render N frames at a fixed 1/60 s step, then exit",
        CustomParser = result => WholeNumberFromOne(result),
        HelpName = "N",
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save the last of the --frames as a PNG",
        HelpName = "FILE",
    };

    private readonly Option<bool> _mute = new("--mute")
    {
        Description = "Start silent for this run; the saved sound switches are kept, and M ends the silence",
    };

    private readonly Option<bool> _verbose = new("--verbose")
    {
        Description = "Log everything the game and its window and sound libraries have to say, not only warnings and errors",
    };

    private readonly Option<bool> _devConsole = new("--dev-console")
    {
        Description = "Keep the developer console; F1 opens it for typing command lines",
    };

    private readonly Option<string?> _spriteSheet = new("--sprite-sheet")
    {
        Description = "Draw every sprite into one PNG sheet and exit",
        HelpName = "FILE",
    };

    private readonly Option<string?> _saveJournal = new("--save-journal")
    {
        Description = "Append every change to the saved progress, and when it is on disk, to this file (for crash tests)",
        HelpName = "FILE",
    };

    private readonly Option<bool> _measureStartup = new("--measure-startup")
    {
        Description = "Print the milliseconds from start to the first frame on screen, then exit",
    };

    /// <summary>
    /// DesktopHost.Run looks at this before its frame loop, so when it is given together with
    /// --measure-startup, only the play is measured.
    /// </summary>
    private readonly Option<string?> _measurePlay = new("--measure-play")
    {
        Description = "Play a few moves, then write the time and bytes of each frame, and what each cascade frame draws, to this file (JSON) and exit",
        HelpName = "FILE",
    };

    /// <param name="launch">Runs with the options once they are valid, and gives the exit code.</param>
    /// <param name="screens">The screens the game can open first.</param>
    /// <param name="countLevels">How many levels there are, given the folder laid over the content (or null).</param>
    public LaunchCommand(Func<LaunchOptions, TextWriter, int> launch, IReadOnlyList<string> screens, Func<string?, int> countLevels)
    {
        // The same list feeds the help text and the check below, so the names shown and the names
        // accepted cannot drift apart.
        _screen.Description = "Open this screen first: " + string.Join(", ", screens);
        _screen.AcceptOnlyFromAmong([.. screens]);
        _level.CustomParser = result =>
        {
            // A refused number comes back as 0, which is not above the level count, so "--level 0"
            // gets the one error about whole numbers and not a second about the last level.
            var level = WholeNumberFromOne(result);
            // Taken from the overlay's words, not its value: an overlay with no folder, or an empty one, is refused
            // on its own, and the levels are counted without it meanwhile.
            var overlay = result.GetResult(_contentOverlay)?.Tokens is [{ Value: { Length: > 0 } folder }] ? folder : null;
            var levels = countLevels(overlay);
            // The last level itself passes: with 40 levels, 40 is accepted and 41 is refused.
            if (level > levels)
                result.AddError($"--level {level} is beyond the last level: there are {levels} levels, so choose from 1 to {levels}.");
            return (int?)level;
        };
        Command = new RootCommand("Sugarplum, a festive match-3 puzzle game.")
        {
            _level, _screen, _window, _dataDirectory, _contentOverlay, _seed, _frames, _screenshot, _mute, _verbose, _statusFile,
            _devConsole, _spriteSheet, _measureStartup, _saveJournal, _measurePlay, _server,
        };
        foreach (var path in new[] { _dataDirectory, _contentOverlay, _statusFile, _screenshot, _spriteSheet })
            path.Validators.Add(NotEmpty);
        _contentOverlay.Validators.Add(AFolder);
        // This rule spans two options, so it belongs to the command. DesktopHost saves the picture
        // only when the frames drawn equal the number asked for, a moment that does not come
        // without --frames. The reverse is allowed: --frames alone renders and exits.
        Command.Validators.Add(result =>
        {
            if (result.GetResult(_screenshot) is not null && result.GetResult(_frames) is null)
                result.AddError("--screenshot needs --frames N: say how many frames to render before the picture is taken.");
        });
        // Output comes from the invocation's configuration rather than from Console, so whoever
        // invokes the command can redirect what the launch prints.
        Command.SetAction(parseResult => launch(Read(parseResult), parseResult.InvocationConfiguration.Output));
    }

    public RootCommand Command { get; }

    /// <summary>An empty path names nothing, and would be taken for the working folder by some readers.</summary>
    private static void NotEmpty(OptionResult result)
    {
        // The count guards the index; an option with no value at all is left to the parser's own
        // error.
        if (result.Tokens.Count > 0 && result.Tokens[0].Value.Length == 0)
            result.AddError($"{result.Option.Name} needs a path, not an empty one.");
    }

    /// <summary>Levels laid over from a folder that is not there would leave the shipped ones playing with no word.</summary>
    private static void AFolder(OptionResult result)
    {
        // An empty path is passed over here, since NotEmpty already reports it. The message gives
        // the full path to show where a relative folder was looked for.
        if (result.Tokens is [{ Value: { Length: > 0 } folder }] && !Directory.Exists(folder))
            result.AddError($"--content-overlay names no folder: {Path.GetFullPath(folder)} does not exist.");
    }

    private static int? ReadSeed(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // A leading sign is the only extra allowed: "-5" is read, while "1,000", "1.5" and
        // 2147483648, one past the largest int, are refused.
        if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            return seed;
        result.AddError($"--seed must be a whole number from {int.MinValue} to {int.MaxValue}, not '{token}'.");
        return null;
    }

    /// <summary>
    /// Shared by --level and --frames. It returns 0 after adding an error, a number no accepted
    /// value can have.
    /// </summary>
    private static int WholeNumberFromOne(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // NumberStyles.None takes digits alone, so "+3", "-1" and " 3" fail to parse, as does a
        // number too large for int; "0" parses and is stopped by the range check.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= 1)
            return value;
        // The name comes from the option being parsed, so the message names the switch the player
        // typed.
        var option = result.Parent is OptionResult parent ? parent.Option.Name : "The value";
        result.AddError($"{option} must be a whole number from 1 up, not '{token}'.");
        return 0;
    }

    private static WindowSize? ReadWindowSize(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Only the form and the smallest side are judged here; a size larger than the desktop is
        // accepted, and DesktopHost cuts it down with a warning.
        if (WindowSize.TryParse(token) is { } size)
            return size;
        result.AddError($"--window must be a width and a height in pixels, each from {WindowSize.Smallest} up, such as 1280x720, not '{token}'.");
        return null;
    }

    private static Uri? ReadServerAddress(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (ServicesHosting.ReadServerAddress(token) is { } address)
            return address;
        result.AddError($"--server must be an http or https address, such as http://127.0.0.1:8080, not '{token}'.");
        return null;
    }

    /// <summary>
    /// Expects a parse result without errors. Options not given stay null or false, and the null
    /// checks keep GetFullPath from being handed a null. Paths made full here are fixed against the
    /// working folder at launch, while the data folder and the sprite sheet path are passed on as
    /// typed.
    /// </summary>
    public LaunchOptions Read(ParseResult parseResult) => new()
    {
        Level = parseResult.GetValue(_level),
        Screen = parseResult.GetValue(_screen),
        Window = parseResult.GetValue(_window),
        ContentOverlay = parseResult.GetValue(_contentOverlay) is { } overlay ? Path.GetFullPath(overlay) : null,
        StatusFile = parseResult.GetValue(_statusFile) is { } status ? Path.GetFullPath(status) : null,
        DataDirectory = parseResult.GetValue(_dataDirectory),
        Seed = parseResult.GetValue(_seed),
        Frames = parseResult.GetValue(_frames),
        ScreenshotPath = parseResult.GetValue(_screenshot) is { } path ? Path.GetFullPath(path) : null,
        Mute = parseResult.GetValue(_mute),
        Verbose = parseResult.GetValue(_verbose),
        DeveloperConsole = parseResult.GetValue(_devConsole),
        SpriteSheetPath = parseResult.GetValue(_spriteSheet),
        MeasureStartup = parseResult.GetValue(_measureStartup),
        SaveJournalPath = parseResult.GetValue(_saveJournal) is { } journal ? Path.GetFullPath(journal) : null,
        MeasurePlayPath = parseResult.GetValue(_measurePlay) is { } measured ? Path.GetFullPath(measured) : null,
        Server = parseResult.GetValue(_server),
    };
}
