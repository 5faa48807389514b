/*
 * Checks how pictures are laid out on shared texture pages and how one is copied in with its
 * margin. Pack takes the sizes and returns a place for each picture, with its page's index, and
 * the size of each page. Copy then writes one picture's RGBA bytes at such a place and fills the
 * margin round it. The layout tests work on sizes alone, and the copy test on a page just big
 * enough for one picture.
 */
using Sugarplum.Desktop.Rendering;

namespace Sugarplum.Desktop.Tests.Rendering;

public sealed class AtlasPackingTests
{
    private const int Padding = AtlasPacking.Padding;

    public static TheoryData<int, int, int, int> Batches => new()
    {
        // count, width, height, pages
        { 1, 23, 23, 1 },
        { 40, 64, 64, 1 },
        { 36, 91, 46, 1 },
        // More than one page holds: 9 × 9 of these fill a page.
        { 100, 91, 91, 2 },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void Pictures_with_their_margins_never_overlap_and_stay_on_their_page(int count, int width, int height, int pageCount)
    {
        var sizes = Enumerable.Repeat((width, height), count).ToList();

        var (places, pages) = AtlasPacking.Pack(sizes);

        Assert.Equal(pageCount, pages.Count);
        // A place is where the picture itself starts, so the cell is widened by the margin on all
        // four sides. Right and Bottom are the first column and row past the cell, which is why
        // they may equal the page's size and why cells that only touch count as apart.
        var cells = places.Select(place => (place.Page, Left: place.X - Padding, Top: place.Y - Padding, Right: place.X + width + Padding, Bottom: place.Y + height + Padding)).ToList();
        Assert.All(cells, cell =>
        {
            Assert.InRange(cell.Left, 0, pages[cell.Page].Width);
            Assert.InRange(cell.Top, 0, pages[cell.Page].Height);
            Assert.InRange(cell.Right, 0, Math.Min(pages[cell.Page].Width, AtlasPacking.MaxPageSide));
            Assert.InRange(cell.Bottom, 0, Math.Min(pages[cell.Page].Height, AtlasPacking.MaxPageSide));
        });
        for (var a = 0; a < cells.Count; a++)
        {
            for (var b = a + 1; b < cells.Count; b++)
            {
                var (one, other) = (cells[a], cells[b]);
                var apart = one.Page != other.Page || one.Right <= other.Left || other.Right <= one.Left || one.Bottom <= other.Top || other.Bottom <= one.Top;
                Assert.True(apart, $"pictures {a} and {b} overlap");
            }
        }
    }

    [Fact]
    public void A_few_small_pictures_take_a_small_page()
    {
        var (_, pages) = AtlasPacking.Pack([(23, 23), (23, 23), (23, 23)]);

        // Two rows of these would need at least 46 in height, so 39 means that all three stand in
        // one row.
        Assert.Equal((128, 39), pages.Single());
    }

    [Fact]
    public void The_margin_round_a_picture_repeats_its_edge_as_a_texture_of_its_own_clamped_reads()
    {
        // A 2 × 2 picture: its four pixels red, green, blue and white, each opaque.
        byte[] picture = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        var pageWidth = 2 + 2 * Padding;
        var page = new byte[pageWidth * pageWidth * 4];

        AtlasPacking.Copy(picture, 2, 2, page, pageWidth, Padding, Padding);

        byte[] Pixel(int x, int y) => page.AsSpan((y * pageWidth + x) * 4, 4).ToArray();
        byte[] Picture(int x, int y) => picture.AsSpan((y * 2 + x) * 4, 4).ToArray();
        for (var y = 0; y < pageWidth; y++)
        {
            // Index 0 covers the margin and the picture's first column or row, and index 1 the
            // second and the margin after it. The corners of the page thus repeat the picture's
            // corner pixels.
            for (var x = 0; x < pageWidth; x++)
                Assert.Equal(Picture(x < Padding + 1 ? 0 : 1, y < Padding + 1 ? 0 : 1), Pixel(x, y));
        }
    }
}
