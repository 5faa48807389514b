using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Raylib_cs;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Measuring;

namespace Sugarplum.BareWindow;

/// <summary>
/// A window of the same Raylib-cs build, size and flags as the game's, that does nothing but draw. With
/// <c>--startup</c> it shows one cleared frame and says so; with <c>--replay SAMPLES --out FILE</c> it draws again,
/// in order, each frame the game timed, call by call (the same clear, the same quads in the same order from textures
/// of the same pixels, format, mip levels, filter and wrap, in the same blend mode) and writes each frame's
/// milliseconds and bytes. <c>--screenshot FILE</c> also saves its drawing of the game's pictured frame, to hold
/// beside the game's picture.
/// </summary>
internal static class Program
{
    private const string ShownLine = "first frame shown";

    public static int Main(string[] args)
    {
        var window = Value(args, "--window") ?? "540x960";
        var size = window.Split('x');
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture), "Bare window");
        try
        {
            if (args.Contains("--startup"))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.EndDrawing();
                Console.WriteLine(ShownLine);
                return 0;
            }
            var replay = Value(args, "--replay") ?? throw new ArgumentException("Give --startup, or --replay SAMPLES --out FILE");
            var census = JsonSerializer.Deserialize<FrameSamples>(File.ReadAllText(replay))?.Census
                ?? throw new InvalidDataException($"{replay} holds no counted frame");
            var pixelsFolder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(replay))!, census.PixelsFolder);
            using var frames = ReplayedFrames.Load(census, pixelsFolder);
            var samples = Replay(census, frames, Value(args, "--screenshot"));
            File.WriteAllText(Value(args, "--out") ?? throw new ArgumentException("--out FILE is needed"), JsonSerializer.Serialize(samples));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static FrameSamples Replay(DrawCensus census, ReplayedFrames frames, string? screenshot)
    {
        var picture = census.Picture ?? throw new InvalidDataException("The samples hold no pictured frame");
        Raylib.BeginDrawing();
        frames.Draw(picture);
        if (screenshot is not null && !FrameCapture.SavePng(screenshot))
            throw new IOException($"The frame could not be saved to {screenshot}");
        Raylib.EndDrawing();
        // Every frame once before the timed ones: a state the driver meets first in a later frame would otherwise
        // be compiled inside that frame's time.
        foreach (var frame in census.Frames)
        {
            Raylib.BeginDrawing();
            frames.Draw(frame);
            Raylib.EndDrawing();
        }
        var samples = new FrameSamples();
        samples.FrameMilliseconds.Capacity = census.Frames.Count;
        samples.FrameBytes.Capacity = census.Frames.Count;
        foreach (var frame in census.Frames)
        {
            if (Raylib.WindowShouldClose())
                break;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            frames.Draw(frame);
            Raylib.EndDrawing();
            samples.FrameMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            samples.FrameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        samples.ResidentBytes = Environment.WorkingSet;
        return samples;
    }

    private static string? Value(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
