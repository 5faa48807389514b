using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Raylib_cs;
using Sugarplum.Desktop.Measuring;

namespace Sugarplum.BareWindow;

/// <summary>
/// A window of the same Raylib-cs build, size and flags as the game's, that does nothing but draw. With
/// <c>--startup</c> it shows one cleared frame and says so; with <c>--replay SAMPLES --frames N --font FILE --out FILE</c>
/// it draws, N times, the quads and texts that the game's counted frame drew, from textures of the same sizes, and
/// writes each frame's milliseconds and bytes.
/// </summary>
internal static unsafe class Program
{
    private const string ShownLine = "first frame shown";

    // Frames drawn before the measured ones, so Raylib-cs's own first-call work is not counted as drawing.
    private const int WarmUpFrames = 10;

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
            var replay = Value(args, "--replay") ?? throw new ArgumentException("Give --startup, or --replay SAMPLES --frames N --font FILE --out FILE");
            var frames = int.Parse(Value(args, "--frames") ?? "300", CultureInfo.InvariantCulture);
            var census = JsonSerializer.Deserialize<FrameSamples>(File.ReadAllText(replay))?.Census
                ?? throw new InvalidDataException($"{replay} holds no counted frame");
            var samples = Replay(census, frames, Value(args, "--font") ?? throw new ArgumentException("--font FILE is needed"));
            File.WriteAllText(Value(args, "--out") ?? throw new ArgumentException("--out FILE is needed"), JsonSerializer.Serialize(samples));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static FrameSamples Replay(DrawCensus census, int frames, string fontFile)
    {
        // One texture for each of the game's, of its size, filtered as the game filters its sprites.
        var textures = new Dictionary<int, Texture2D>();
        var quads = new (Texture2D Texture, Rectangle Source, Rectangle Destination, float Rotation)[census.Quads.Count];
        for (var i = 0; i < quads.Length; i++)
        {
            var quad = census.Quads[i];
            if (!textures.TryGetValue(quad.Texture, out var texture))
            {
                var image = Raylib.GenImageGradientLinear(quad.TextureWidth, quad.TextureHeight, 45, Color.Gold, Color.Maroon);
                texture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                textures.Add(quad.Texture, texture);
            }
            quads[i] = (texture, new Rectangle(0, 0, texture.Width, texture.Height),
                new Rectangle(quad.X + quad.Width / 2, quad.Y + quad.Height / 2, quad.Width, quad.Height), quad.Rotation);
        }
        var fonts = new Dictionary<int, Font>();
        var texts = new (Font Font, byte[] Utf8, Vector2 Position, float LineHeight, int Passes)[census.Texts.Count];
        for (var i = 0; i < texts.Length; i++)
        {
            var text = census.Texts[i];
            if (!fonts.TryGetValue(text.FontPixels, out var font))
            {
                font = Raylib.LoadFontEx(fontFile, text.FontPixels, null, 0);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                fonts.Add(text.FontPixels, font);
            }
            texts[i] = (font, Encoding.UTF8.GetBytes(text.Text + "\0"), new Vector2(text.X, text.Y), text.LineHeight, text.Passes);
        }

        var samples = new FrameSamples();
        samples.FrameMilliseconds.Capacity = frames;
        samples.FrameBytes.Capacity = frames;
        for (var frame = -WarmUpFrames; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var (texture, source, destination, rotation) in quads)
                Raylib.DrawTexturePro(texture, source, destination, new Vector2(destination.Width, destination.Height) / 2, rotation, Color.White);
            foreach (var (font, utf8, position, lineHeight, passes) in texts)
            {
                fixed (byte* letters = utf8)
                {
                    for (var pass = 0; pass < passes; pass++)
                        Raylib.DrawTextEx(font, (sbyte*)letters, position, lineHeight, 0, Color.White);
                }
            }
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
            if (frame < 0)
                continue;
            samples.FrameMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            samples.FrameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        foreach (var texture in textures.Values)
            Raylib.UnloadTexture(texture);
        foreach (var font in fonts.Values)
            Raylib.UnloadFont(font);
        return samples;
    }

    private static string? Value(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
