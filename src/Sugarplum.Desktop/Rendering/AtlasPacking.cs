namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Lays pictures out on atlas pages in shelves, tallest first, each with a margin of <see cref="Padding"/> pixels
/// that repeats its edge, so filtering at its border reads what a texture of its own would (its edge clamped)
/// and never a neighbour. Pages are at most <see cref="MaxPageSide"/> wide and tall, and only as tall as their shelves.
/// </summary>
internal static class AtlasPacking
{
    public const int MaxPageSide = 1024;

    /// <summary>Enough for the halvings a sprite is drawn at down to an eighth of its size.</summary>
    public const int Padding = 8;

    /// <summary>Where one picture goes: its page and the top-left corner of the picture itself (inside its margin).</summary>
    public readonly record struct Place(int Page, int X, int Y);

    /// <summary>Whether a picture this big is shared on a page, rather than given a texture of its own.</summary>
    public static bool Fits(int width, int height) => width + 2 * Padding <= MaxPageSide / 2 && height + 2 * Padding <= MaxPageSide / 2;

    /// <summary>
    /// Places the pictures (each one that <see cref="Fits"/>) and gives each page's size. The page width is the
    /// smallest power of two that holds the pictures' area, so a few small ones do not take a whole page.
    /// </summary>
    public static (Place[] Places, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var places = new Place[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        if (sizes.Count == 0)
            return (places, pages);
        long area = 0;
        var widest = 0;
        for (var i = 0; i < sizes.Count; i++)
        {
            area += (long)(sizes[i].Width + 2 * Padding) * (sizes[i].Height + 2 * Padding);
            widest = Math.Max(widest, sizes[i].Width + 2 * Padding);
        }
        var pageWidth = Math.Max(widest, (int)Math.Min(MaxPageSide, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(area)))));
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));
        var (page, x, shelfTop, shelfHeight) = (0, 0, 0, 0);
        foreach (var index in order)
        {
            var (width, height) = (sizes[index].Width + 2 * Padding, sizes[index].Height + 2 * Padding);
            if (x + width > pageWidth)
                (x, shelfTop, shelfHeight) = (0, shelfTop + shelfHeight, 0);
            if (shelfTop + height > MaxPageSide)
            {
                pages.Add((pageWidth, shelfTop));
                (page, x, shelfTop, shelfHeight) = (page + 1, 0, 0, 0);
            }
            places[index] = new Place(page, x + Padding, shelfTop + Padding);
            x += width;
            shelfHeight = Math.Max(shelfHeight, height);
        }
        pages.Add((pageWidth, shelfTop + shelfHeight));
        return (places, pages);
    }

    /// <summary>Copies a picture onto a page at <paramref name="x"/>, <paramref name="y"/>, its edge repeated across the margin round it.</summary>
    public static void Copy(ReadOnlySpan<byte> picture, int width, int height, Span<byte> page, int pageWidth, int x, int y)
    {
        for (var row = -Padding; row < height + Padding; row++)
        {
            var from = Math.Clamp(row, 0, height - 1) * width * 4;
            var to = ((y + row) * pageWidth + x) * 4;
            var source = picture.Slice(from, width * 4);
            source.CopyTo(page.Slice(to, width * 4));
            var left = source[..4];
            var right = source.Slice((width - 1) * 4, 4);
            for (var column = 1; column <= Padding; column++)
            {
                left.CopyTo(page.Slice(to - column * 4, 4));
                right.CopyTo(page.Slice(to + (width - 1 + column) * 4, 4));
            }
        }
    }
}
