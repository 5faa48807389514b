/*
 * Drives DrawCensus by hand, with made-up textures and no window, and checks what it records. Draw
 * calls count only between BeginFrame and EndFrame; the quads of timed and pictured frames share
 * one list, into which each CensusFrame points by first index and count. One test checks those
 * records, the other that recording a warmed-up frame allocates nothing.
 */
using System.Numerics;
using Raylib_cs;
using Sugarplum.Desktop.Measuring;
using Sugarplum.Testing;

namespace Sugarplum.Desktop.Tests.Measuring;

[Collection(AllocationCounting.Name)]
public class DrawCensusTests
{
    private static readonly Texture2D Candy = new() { Id = 7, Width = 91, Height = 91, Mipmaps = 7, Format = PixelFormat.UncompressedR8G8B8A8 };
    private static readonly Texture2D Letters = new() { Id = 9, Width = 512, Height = 256, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    [Fact]
    public void Each_timed_frame_keeps_its_own_quads_and_the_pictured_frame_stands_apart_with_its_texts()
    {
        var census = new DrawCensus();
        // Sampling is noted outside a frame yet kept, unlike the quad after it: the Textures check
        // expects Trilinear and Clamp for id 7.
        census.Sampled(Candy, TextureFilter.Trilinear, TextureWrap.Clamp);
        census.Quad(Candy, new Rectangle(0, 0, 91, 91), new Rectangle(50, 50, 64, 64), new Vector2(32, 32), 0, Color.White);

        census.BeginFrame(picture: false);
        census.Cleared(Color.DarkBlue);
        census.Quad(Candy, new Rectangle(0, 0, 91, 91), new Rectangle(50, 50, 64, 64), new Vector2(32, 32), 15, Color.White);
        // A fill is recorded as a quad with texture 0, so this frame counts two quads.
        census.Fill(new Rectangle(0, 0, 540, 960), Vector2.Zero, 0, new Color(0, 0, 0, 128));
        census.EndFrame();
        census.BeginFrame(picture: true);
        census.Quad(Letters, new Rectangle(4, 4, 20, 30), new Rectangle(10, 10, 20, 30), new Vector2(10, 15), 0, Color.Gold);
        census.Quad(Candy, new Rectangle(0, 0, 91, 91), new Rectangle(80, 50, 64, 64), new Vector2(32, 32), 0, Color.White);
        census.Text("Moves", 32, 28, 20, 28, 9);
        census.EndFrame();
        // Comes after EndFrame, so Assert.Single below fails if it is kept.
        census.Text("after the frame", 32, 28, 0, 0, 1);

        // Nothing drawn outside a counted frame is kept.
        Assert.Equal([new CensusFrame(DrawCensus.Pack(Color.DarkBlue), 0, 2)], census.Frames);
        // The picture is never cleared, so its colour is 0; its quads start at index 2, after the
        // timed frame's two.
        Assert.Equal(new CensusFrame(0, 2, 2), census.Picture);
        // Rotation 15 shows that index 0 is the quad drawn inside the frame, not the unrotated one
        // before it.
        Assert.Equal((15f, 0u), (census.Quads[0].Rotation, census.Quads[1].Texture));
        Assert.Equal(Color.Gold, DrawCensus.Unpack(census.Quads[2].Tint));
        Assert.Equal("Moves", Assert.Single(census.Texts).Text);
        // Each texture once, sampled as it was made; Raylib's own (never noted) point-sampled and repeating.
        Assert.Equal(
            [
                new CensusTexture(7, 91, 91, (int)PixelFormat.UncompressedR8G8B8A8, 7, (int)TextureFilter.Trilinear, (int)TextureWrap.Clamp),
                new CensusTexture(9, 512, 256, (int)PixelFormat.UncompressedR8G8B8A8, 1, (int)TextureFilter.Point, (int)TextureWrap.Repeat),
            ],
            census.Textures);
    }

    [Fact]
    public void Counting_a_timed_frame_allocates_nothing_so_the_frame_bytes_stay_the_games()
    {
        var census = new DrawCensus();
        census.Sampled(Candy, TextureFilter.Trilinear, TextureWrap.Clamp);

        // The first frame meets each texture and runs each call for the first time; the frames after it are measured.
        CountFrame(census);
        // The 50 steps follow one warm-up frame, hence 51 frames below.
        AllocationMeter.AssertStepsAllocateNothing("counting a frame", "frame", 50, _ =>
        {
            CountFrame(census);
            return true;
        });

        Assert.Equal(51, census.Frames.Count);
        // Each frame adds 400 quads and one fill; the text adds none.
        Assert.Equal(51 * 401, census.Quads.Count);
    }

    private static void CountFrame(DrawCensus census)
    {
        census.BeginFrame(picture: false);
        census.Cleared(Color.Black);
        // Alternating textures makes the census switch between two known ones at every quad.
        for (var quad = 0; quad < 400; quad++)
            census.Quad(quad % 2 == 0 ? Candy : Letters, new Rectangle(0, 0, 91, 91), new Rectangle(quad, quad, 64, 64), new Vector2(32, 32), quad, Color.White);
        census.Fill(new Rectangle(0, 0, 540, 960), Vector2.Zero, 0, Color.Black);
        census.Text("12", 91, 85, 20, 57, 9);
        census.EndFrame();
    }
}
