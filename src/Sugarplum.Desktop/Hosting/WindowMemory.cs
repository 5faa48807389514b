using System.Drawing;
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// Keeps the window's place, size and full-screen state between runs in a small file of its own beside the save,
/// so a start reads it at once and opens the window while the store is still opening. A remembered place that no
/// screen shows any more (a monitor unplugged, a smaller desktop) is not used, so the window never opens out of
/// sight. Builds before this one kept the window in the store; a player's first start of this build still finds it
/// there.
/// </summary>
internal sealed class WindowMemory(string dataDirectory, ILogger? log = null)
{
    /// <summary>More than a line of five numbers ever takes: anything longer is not ours.</summary>
    private const int MaxFileBytes = 256;

    public const string FileName = "window.txt";

    public const string XKey = "window_x";
    public const string YKey = "window_y";
    public const string WidthKey = "window_width";
    public const string HeightKey = "window_height";
    public const string FullScreenKey = "window_fullscreen";

    /// <summary>How much of the window's top left, where its title bar is, must lie on a screen to be reachable.</summary>
    private static readonly Size GrabArea = new(64, 32);

    private readonly string _path = Path.Combine(dataDirectory, FileName);
    private readonly string _storePath = Path.Combine(dataDirectory, SqlitePreferences.FileName);
    private WindowPlacement? _written;

    /// <summary>Whether a placement has been kept in the file; without one an earlier build's store may hold it.</summary>
    public bool IsKept => File.Exists(_path);

    /// <summary>
    /// The placement an earlier run kept: from the file, else from the store an earlier build kept it in. Only then
    /// does it wait for <paramref name="store"/> to open; a first start, with no save yet, does not.
    /// </summary>
    public WindowPlacement? Recall(Task<IPreferences> store) =>
        IsKept ? Load() : File.Exists(_storePath) ? LoadFromStore(store.GetAwaiter().GetResult()) : null;

    /// <summary>The placement kept by an earlier run, or null when none was kept or what was kept is no window.</summary>
    public WindowPlacement? Load()
    {
        string text;
        try
        {
            text = ReadableFile.ReadAllBytes(_path, MaxFileBytes, "The window's remembered place") is { } bytes ? Encoding.UTF8.GetString(bytes) : "";
        }
        catch (RefusedFileException refused)
        {
            log?.LogWarning("{Reason} The window opens where the desktop puts it.", refused.Message);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 5 || !TryRead(parts, out var numbers) || numbers[4] is not (0 or 1))
            return null;
        return Usable(new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4] == 1));
    }

    /// <summary>The placement an earlier build kept in the store, or null.</summary>
    private static WindowPlacement? LoadFromStore(IPreferences preferences)
    {
        if (!preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey))
            return null;
        return Usable(new WindowPlacement(preferences.GetInt(XKey), preferences.GetInt(YKey),
            preferences.GetInt(WidthKey), preferences.GetInt(HeightKey), preferences.GetInt(FullScreenKey) == 1));
    }

    /// <summary>
    /// Keeps the placement, writing only when it changed. With <paramref name="keepSize"/> (a size given for one run)
    /// the remembered size stays as it was, the portrait phone screen when none was remembered yet. The file is
    /// written whole under another name and then renamed, so a run killed meanwhile leaves the last one whole.
    /// </summary>
    public void Save(WindowPlacement placement, bool keepSize)
    {
        var size = keepSize ? (Load()?.Size ?? WindowSize.Portrait) : placement.Size;
        var kept = placement with { Width = size.Width, Height = size.Height };
        if (kept == _written)
            return;
        var text = string.Create(CultureInfo.InvariantCulture, $"{kept.X} {kept.Y} {kept.Width} {kept.Height} {(kept.FullScreen ? 1 : 0)}\n");
        var temporary = $"{_path}.{Environment.ProcessId}.part";
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, _path, overwrite: true);
            _written = kept;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The window opens where the desktop puts it next time; nothing of the player's progress is at stake.
            TryDelete(temporary);
        }
    }

    /// <summary>Whether the window's title bar at this place would be on one of the screens.</summary>
    public static bool IsReachable(WindowPlacement placement, IEnumerable<Rectangle> screens)
    {
        var grab = new Rectangle(placement.X, placement.Y, Math.Min(GrabArea.Width, placement.Width), GrabArea.Height);
        foreach (var screen in screens)
        {
            if (screen.Contains(grab))
                return true;
        }
        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A part-written file is never read, and the next save replaces it.
        }
    }

    private static WindowPlacement? Usable(WindowPlacement placement) =>
        placement.Width >= WindowSize.Smallest && placement.Height >= WindowSize.Smallest ? placement : null;

    private static bool TryRead(string[] parts, out int[] numbers)
    {
        numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return false;
        }
        return true;
    }
}
