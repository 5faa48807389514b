using System.Numerics;
using Raylib_cs;

namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// Draws a counted frame again, call by call: the same clear, the same quads in the same order from the textures
/// given by handle, in the blend mode the game's renderer draws in. The game's measured run draws each timed frame
/// again this way right after it, with its own textures; the bare window with textures it uploaded from their pixels.
/// </summary>
internal static class CensusReplay
{
    /// <summary>Between BeginDrawing and EndDrawing; a quad of texture 0 is a plain fill.</summary>
    public static void Draw(in CensusFrame frame, List<CensusQuad> quads, IReadOnlyDictionary<uint, Texture2D> textures)
    {
        Raylib.ClearBackground(DrawCensus.Unpack(frame.ClearColor));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (ref readonly var quad in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(quads).Slice(frame.Start, frame.Count))
        {
            var destination = new Rectangle(quad.X, quad.Y, quad.Width, quad.Height);
            var origin = new Vector2(quad.OriginX, quad.OriginY);
            var tint = DrawCensus.Unpack(quad.Tint);
            if (quad.Texture == 0)
                Raylib.DrawRectanglePro(destination, origin, quad.Rotation, tint);
            else
                Raylib.DrawTexturePro(textures[quad.Texture], new Rectangle(quad.SourceX, quad.SourceY, quad.SourceWidth, quad.SourceHeight),
                    destination, origin, quad.Rotation, tint);
        }
        Raylib.EndBlendMode();
    }
}
